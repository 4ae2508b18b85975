using System.Reflection;

namespace Wordspan.Engine;

/// <summary>
/// Resources by name: texts and bytes embedded in the game's assemblies (named by file name without
/// extension) or added in code, and data assets that the game registers in code.
/// </summary>
public sealed class ResourceStore
{
    readonly Assembly[] assemblies;
    readonly Dictionary<string, byte[]> added = [];
    readonly Dictionary<string, object> assets = [];

    public ResourceStore(params Assembly[] assemblies) => this.assemblies = assemblies;

    /// <summary>Adds a text resource, or replaces an embedded one of the same name.</summary>
    public void AddText(string name, string text) => added[name] = System.Text.Encoding.UTF8.GetBytes(text);

    public byte[]? TryLoadBytes(string name)
    {
        if (added.TryGetValue(name, out var own)) return own;
        using var stream = TryOpen(name);
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The bytes of <paramref name="name"/> where they lie, without a copy: an embedded resource is read in the
    /// memory its assembly is loaded into, which stays for the run. False when there is no such resource.
    /// </summary>
    public unsafe bool TryView(string name, out ReadOnlySpan<byte> bytes)
    {
        if (added.TryGetValue(name, out var own))
        {
            bytes = own;
            return true;
        }
        using var stream = TryOpen(name);
        bytes = stream switch
        {
            null => default,
            UnmanagedMemoryStream memory => new ReadOnlySpan<byte>(memory.PositionPointer, checked((int)memory.Length)),
            _ => TryLoadBytes(name),
        };
        return stream is not null;
    }

    /// <summary>Whether <paramref name="name"/> is one of the assemblies' own resources, not added or replaced in code.</summary>
    public bool IsEmbedded(string name) =>
        !added.ContainsKey(name) && assemblies.Any(a => a.GetManifestResourceInfo(name) is not null);

    /// <summary>The names of the resources, embedded or added, that start with <paramref name="prefix"/>.</summary>
    public IEnumerable<string> Names(string prefix) =>
        assemblies.SelectMany(a => a.GetManifestResourceNames()).Concat(added.Keys)
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Distinct();

    /// <summary>The resource <paramref name="name"/> to read from, without loading it whole; null when there is none.</summary>
    public Stream? TryOpen(string name)
    {
        if (added.TryGetValue(name, out var own)) return new MemoryStream(own, writable: false);
        foreach (var assembly in assemblies)
            if (assembly.GetManifestResourceStream(name) is { } stream) return stream;
        return null;
    }

    /// <summary>The text resource <paramref name="name"/>, decoded from where its bytes lie; null when there is none.</summary>
    public string? TryLoadText(string name) => TryView(name, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The text resource <paramref name="name"/>; a missing one is an error that names it.</summary>
    public string LoadText(string name) => TryLoadText(name) ?? throw Missing(name);

    /// <inheritdoc cref="TryOpen"/>
    /// <exception cref="MissingResourceException">There is no such resource.</exception>
    public Stream Open(string name) => TryOpen(name) ?? throw Missing(name);

    static MissingResourceException Missing(string name) => new($"The resource '{name}' is missing from the game's data.");

    public void AddAsset(string name, object asset)
    {
        lock (assets) assets[name] = asset;
    }

    /// <summary>
    /// The asset <paramref name="name"/>, made by <paramref name="create"/> and kept on first use: the one cache
    /// of data derived from the resources for a run. A worker thread may ask too; the first caller makes it
    /// and the others wait for it.
    /// </summary>
    public T GetOrAddAsset<T>(string name, Func<T> create) where T : class
    {
        lock (assets)
        {
            if (assets.TryGetValue(name, out var asset) && asset is T typed) return typed;
            var made = create();
            assets[name] = made;
            return made;
        }
    }

    public T LoadAsset<T>(string name) where T : class
    {
        lock (assets)
            return assets.TryGetValue(name, out var asset) && asset is T typed
                ? typed
                : throw new MissingResourceException($"The asset '{name}' of type {typeof(T).Name} is missing.");
    }
}

public sealed class MissingResourceException(string message) : Exception(message);

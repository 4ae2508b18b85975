using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Sprite textures by name, made on first use: the game's PNG resource of that name, else a shape the host
/// paints ("rounded", "frame", "circle", "soft"), else a plain white quad ("square", no sprite, or a name
/// nobody knows, which is logged once).
/// </summary>
internal sealed class SpriteLibrary(ResourceStore resources, Log log) : IDisposable
{
    readonly Dictionary<string, SpriteTexture> byName = [];
    readonly List<uint> owned = [];

    /// <summary>Raylib's 1 × 1 white texture: the plain quad.</summary>
    public static SpriteTexture Plain => new(Rlgl.GetTextureIdDefault(), 0);

    public SpriteTexture Get(Sprite? sprite)
    {
        if (sprite is null) return Plain;
        if (byName.TryGetValue(sprite.Name, out var known)) return known;
        var made = Load(sprite.Name);
        byName[sprite.Name] = made;
        if (made.Id != Plain.Id) owned.Add(made.Id);
        return made;
    }

    SpriteTexture Load(string name)
    {
        if (resources.TryLoadBytes(name) is { } bytes)
        {
            var image = LoadImageFromMemory(".png", bytes);
            if (IsImageValid(image)) return Upload(image);
            log.Warning($"The sprite '{name}' is not a readable PNG image; it is drawn as a plain quad.");
            return Plain;
        }
        if (ProceduralSprites.TryCreate(name) is { } painted) return painted;
        if (name != "square") log.Warning($"There is no sprite '{name}'; it is drawn as a plain quad.");
        return Plain;
    }

    static SpriteTexture Upload(Raylib_cs.Image image) => new(MipmappedTexture.Upload(image).Id, 0);

    public void Dispose()
    {
        foreach (var id in owned) Rlgl.UnloadTexture(id);
        owned.Clear();
        byName.Clear();
    }
}

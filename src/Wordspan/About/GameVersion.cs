using System.Reflection;

namespace Wordspan.About;

/// <summary>The version the build stamped into the game (set once, in Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>"0.1.0", or "0.1.0 (commit 2db739d)" when the build knew its commit.</summary>
    public static string Text { get; } = Read();

    static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // The build appends "+" and the full commit id when it runs in a git checkout.
        var parts = stamped.Split('+', 2);
        return parts.Length == 1 ? stamped : $"{parts[0]} (commit {parts[1][..Math.Min(7, parts[1].Length)]})";
    }
}

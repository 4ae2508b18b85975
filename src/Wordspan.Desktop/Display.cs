namespace Wordspan.Desktop;

/// <summary>Whether a window can be opened at all. Raylib crashes in native code when it finds no display.</summary>
internal static class Display
{
    public const string MissingMessage =
        "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set), so no window can be opened.\n" +
        "Run with --headless for a run without a window, or under a virtual display:\n" +
        "  xvfb-run -a dotnet run --project src/Wordspan.Desktop";

    public static bool IsAvailable()
    {
        // Windows and macOS always have a desktop session for a program started by a user.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

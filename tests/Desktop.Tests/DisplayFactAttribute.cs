using System.Runtime.CompilerServices;

namespace Wordspan.Desktop.Tests;

// A skipped test's reason shows only at the detailed verbosity of dotnet test, its name at every one: so a
// skipped test carries its reason in its name.

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.SkipReason);
}

/// <summary>A table of cases that open a real window, skipped like <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.SkipReason);
}

/// <summary>A table of cases that press keys in a real window with xdotool: skipped where either is missing.</summary>
public sealed class KeyboardDisplayTheoryAttribute : TheoryAttribute
{
    public KeyboardDisplayTheoryAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.SkipReason ?? DisplayRequirement.KeyboardSkipReason);
}

/// <summary>A test that makes a virtual display of double density: skipped where the tools for it are missing.</summary>
public sealed class DenseDisplayFactAttribute : FactAttribute
{
    public DenseDisplayFactAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.DenseSkipReason);
}

/// <summary>Window runs on virtual displays of their own, as <see cref="DenseDisplayFactAttribute"/>, in a table of cases.</summary>
public sealed class OwnDisplayTheoryAttribute : TheoryAttribute
{
    public OwnDisplayTheoryAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.DenseSkipReason);
}

/// <summary>A window test that reads the window's properties with xprop: skipped without a display or xprop.</summary>
public sealed class WindowPropertiesFactAttribute : FactAttribute
{
    public WindowPropertiesFactAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = DisplayRequirement.Skipped(test, DisplayRequirement.SkipReason ?? DisplayRequirement.XpropSkipReason);
}

internal static class DisplayRequirement
{
    public static string? XpropSkipReason => OnPath("xprop") ? null : "Needs xprop (Debian package x11-utils), as .ci/run installs.";

    public static string? DenseSkipReason => OnPath("xvfb-run") && OnPath("xrdb")
        ? null
        : "Needs xvfb-run and xrdb (Debian packages xvfb and x11-xserver-utils), as .ci/run installs.";

    public static string? KeyboardSkipReason => OnPath("xdotool")
        ? null
        : "Needs xdotool (the Debian package of that name), as .ci/run installs.";

    static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, command)));

    public static string? SkipReason => Display.IsAvailable()
        ? null
        : "No display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run, as .ci/run does.";

    /// <summary>The skip reason, and the name that carries it; a test that runs keeps its usual name.</summary>
    public static (string? Skip, string? DisplayName) Skipped(string test, string? reason) =>
        (reason, reason is null ? null : $"{test} [skipped: {reason}]");
}

namespace Wordspan.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayRequirement.SkipReason;
}

/// <summary>A table of cases that open a real window, skipped like <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayRequirement.SkipReason;
}

/// <summary>A test that makes a virtual display of double density: skipped where the tools for it are missing.</summary>
public sealed class DenseDisplayFactAttribute : FactAttribute
{
    public DenseDisplayFactAttribute() => Skip = DisplayRequirement.DenseSkipReason;
}

internal static class DisplayRequirement
{
    public static string? DenseSkipReason => OnPath("xvfb-run") && OnPath("xrdb")
        ? null
        : "Needs xvfb-run and xrdb (Debian packages xvfb and x11-xserver-utils), as .ci/run installs.";

    static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, command)));

    public static string? SkipReason => Display.IsAvailable()
        ? null
        : "No display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run, as .ci/run does.";
}

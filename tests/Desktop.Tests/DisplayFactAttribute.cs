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

internal static class DisplayRequirement
{
    public static string? SkipReason => Display.IsAvailable()
        ? null
        : "No display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run, as .ci/run does.";
}

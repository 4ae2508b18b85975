using Wordspan.Engine;

namespace Wordspan.Platform;

/// <summary>The system clipboard, which the window's host sets up; a run without one keeps the text in memory.</summary>
public interface IClipboard
{
    void SetText(string text);

    static IClipboard Of(World world) => world.Services.GetOrAdd<IClipboard>(() => new MemoryClipboard());
}

/// <summary>A clipboard of the run's own: headless runs and tests read back what was copied.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}

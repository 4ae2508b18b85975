using Wordspan.Platform;

namespace Wordspan.Desktop;

/// <summary>The system clipboard through the window's own (raylib's GLFW), which exists while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}

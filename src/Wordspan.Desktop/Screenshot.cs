using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn so far this frame as a PNG; call between drawing and the buffer swap.</summary>
    public static bool Save(string path, Log log)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Pending batched geometry is not in the framebuffer until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, full))
            {
                log.Error($"Could not write the screenshot {full}.");
                return false;
            }
        }
        finally
        {
            UnloadImage(image);
        }
        log.Info($"Screenshot saved: {full} ({image.Width} x {image.Height}).");
        return true;
    }
}

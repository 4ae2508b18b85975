using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>The game's icon on its window, from the PNGs built into the executable (tools/icon draws them).</summary>
internal static unsafe class WindowIcon
{
    /// <summary>The sizes offered; the window system picks the one it shows in a title bar, a task bar or a switcher.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Sets the icon of the open window. macOS shows the app bundle's icon instead and ignores this.</summary>
    public static void Set()
    {
        var images = Sizes.Select(size => Load($"wordspan-{size}.png")).ToArray();
        fixed (Image* first = images) SetWindowIcons(first, images.Length); // the window system copies the pixels
        foreach (var image in images) UnloadImage(image);
    }

    public static Image Load(string name)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The icon {name} is not built into the executable.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return LoadImageFromMemory(".png", bytes);
    }
}

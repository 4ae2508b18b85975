/*
 * Checks the icon where it ends up: on the running game's window, read with xprop, and in the .ico
 * and .icns files of the source tree, whose directories are walked byte by byte. PngSize reads
 * each embedded image's own header, so the size a directory states is held against the picture
 * itself.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Wordspan.Desktop.Tests;

/// <summary>The icon tools/icon draws: on the window, and in the files the Windows and macOS builds carry.</summary>
public partial class IconTests
{
    static readonly string Folder = Path.Combine(VersionTests.Root, "src", "Wordspan.Desktop", "Icon");

    [WindowPropertiesFact]
    public void The_window_carries_the_icon_at_every_size()
    {
        using var data = new TemporaryFolder();
        var icon = "";

        // The window appears some time after the start, so the callback asks again until xprop
        // finds an icon and then keeps that answer. If none turns up, icon stays empty and the
        // comparison of sizes fails.
        var result = DesktopProcess.Run(["--frames", "240", "--data", data.Path], watch: _ =>
        {
            if (icon.Length == 0) icon = WindowIcon();
        });

        Assert.True(result.ExitCode == 0, result.Errors);
        // Desktop is spelled out because WindowIcon alone means this class's method. The sizes
        // must match in order as well as in number.
        Assert.Equal(Desktop.WindowIcon.Sizes.Select(size => $"{size} x {size}"),
            IconSize().Matches(icon).Select(m => m.Groups[1].Value));
    }

    /// <summary>The game window's icon property as xprop prints it, or "" while there is no such window yet.</summary>
    static string WindowIcon()
    {
        // The large -len keeps xprop from cutting the property short, which would lose the icons
        // at its end.
        var start = new ProcessStartInfo("xprop", ["-len", "100000000", "-name", "Wordspan", "_NET_WM_ICON"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var xprop = Process.Start(start)!;
        var output = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        return xprop.ExitCode == 0 && output.Contains("Icon (") ? output : "";
    }

    [Fact]
    public void The_windows_and_macos_icon_files_hold_a_png_of_each_size_they_name()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, "wordspan.ico"));
        // An .ico file holds its image count at byte 4, and its 16-byte entries start at byte 6.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            // The width is a single byte, which cannot hold 256; the format writes 0 for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            icoSizes.Add(size);
        }
        Assert.Contains(256, icoSizes);
        Assert.Contains(16, icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(Folder, "wordspan.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // A chunk is a four-letter type, a big-endian length and the data, and the length includes
        // those first 8 bytes. A length of 1008 thus means a 1000-byte image and a step of 1008 to
        // the next chunk.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var (width, _) = PngSize(icns.AsSpan(at + 8, length - 8));
            types.Add($"{System.Text.Encoding.ASCII.GetString(icns, at, 4)} {width}");
            at += length;
        }
        Assert.Contains("ic09 512", types);
        Assert.Contains("icp4 16", types);
    }

    /// <summary>A PNG's width and height, from its header chunk.</summary>
    static (int, int) PngSize(ReadOnlySpan<byte> png)
    {
        // The letters follow one signature byte. Width and height start at byte 16, after the
        // 8-byte signature and the header chunk's length and type.
        Assert.True(png[1..4].SequenceEqual("PNG"u8), "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [GeneratedRegex(@"Icon \((\d+ x \d+)\)")]
    private static partial Regex IconSize();
}

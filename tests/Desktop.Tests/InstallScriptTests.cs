/*
 * Runs install.sh as a child process on folders made for the test. Download lays out the script,
 * the menu entry and the icons from the source tree, with a one-line shell script as the game. Run
 * starts a program with HOME and XDG_DATA_HOME pointing into the temporary folder, and the tests
 * then look at what is on the disk. The install test goes on to uninstall from the same download.
 */
using System.Diagnostics;

namespace Wordspan.Desktop.Tests;

/// <summary>The Linux download's install.sh, run on a download laid out as tools/publish/publish.sh lays it out.</summary>
public class InstallScriptTests
{
    static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    [Theory]
    [InlineData(null, ".local/share")]
    [InlineData("data home", "data home")] // a space in the path, and $XDG_DATA_HOME where it is set
    public void Install_puts_the_game_its_icon_and_its_menu_entry_in_the_users_folders_and_uninstall_removes_them(string? dataHome, string share)
    {
        using var folder = new TemporaryFolder();
        var download = Download(folder);
        // Without dataHome the shared folder lies inside home, at home/.local/share. With it, the
        // folder lies beside home, so files placed by HOME alone would be missed.
        var (home, shared) = (folder["home"], Path.Combine(folder.Path, dataHome is null ? "home/" + share : share));
        // A null makes Run remove the variable, so a value set on the developer's machine cannot
        // steer the script. DOTNET_BUNDLE_EXTRACT_BASE_DIR would otherwise move the unpacked
        // libraries away from home/.net.
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome is null ? null : shared, ["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = null,
        };
        // Written before the install, so that the last assertion covers both the install and the
        // uninstall.
        var progress = Path.Combine(shared, "wordspan", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "{}");

        var installed = Run(Path.Combine(download, "install.sh"), [], env);

        Assert.True(installed.ExitCode == 0, installed.Errors);
        var game = Path.Combine(home, ".local/bin/wordspan");
        // Starting the game from its installed place shows that the installer left it executable.
        Assert.Equal("played\n", Run(game, [], env).Output);
        var entry = File.ReadAllText(Path.Combine(shared, "applications/wordspan.desktop"));
        Assert.Contains($"Exec=\"{game}\"\n", entry);
        Assert.Contains("Icon=wordspan\n", entry);
        // Comparing bytes size by size catches an icon that landed in another size's folder.
        foreach (var size in IconSizes)
            Assert.Equal(File.ReadAllBytes(Path.Combine(download, $"icons/wordspan-{size}.png")),
                File.ReadAllBytes(Path.Combine(shared, $"icons/hicolor/{size}x{size}/apps/wordspan.png")));

        var unpacked = Path.Combine(home, ".net/wordspan/mGwARRm1Sq3f/libraylib.so"); // as the game's first start leaves it
        Directory.CreateDirectory(Path.GetDirectoryName(unpacked)!);
        File.WriteAllText(unpacked, "");

        var removed = Run(Path.Combine(download, "install.sh"), ["--uninstall"], env);

        Assert.True(removed.ExitCode == 0, removed.Errors);
        Assert.False(File.Exists(game));
        Assert.False(Directory.Exists(Path.Combine(home, ".net/wordspan")));
        Assert.False(File.Exists(Path.Combine(shared, "applications/wordspan.desktop")));
        // GetFiles throws when the folder is missing, so uninstalling must take away the icons but
        // leave the icons folder, which other programs share.
        Assert.Empty(Directory.GetFiles(Path.Combine(shared, "icons"), "wordspan.png", SearchOption.AllDirectories));
        Assert.Equal("{}", File.ReadAllText(progress)); // the player's progress stays
    }

    [Fact]
    public void An_unknown_argument_changes_nothing_and_exits_2()
    {
        using var folder = new TemporaryFolder();
        var download = Download(folder);

        var result = Run(Path.Combine(download, "install.sh"), ["--remove"], new() { ["HOME"] = folder["home"], ["XDG_DATA_HOME"] = null });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Usage:", result.Errors);
        // The test does not create home, so its absence shows that the script stopped before
        // making any folder.
        Assert.False(Directory.Exists(folder["home"]));
    }

    /// <summary>The download's files, with a stand-in for the game that says it ran.</summary>
    static string Download(TemporaryFolder folder)
    {
        var download = folder["download"];
        var (tools, icons) = (Path.Combine(VersionTests.Root, "tools/publish/linux"), Path.Combine(VersionTests.Root, "src/Wordspan.Desktop/Icon"));
        Directory.CreateDirectory(Path.Combine(download, "icons"));
        // On Unix File.Copy carries the permission bits along, which lets the copied install.sh be
        // started directly.
        foreach (var file in new[] { "install.sh", "wordspan.desktop" }) File.Copy(Path.Combine(tools, file), Path.Combine(download, file));
        foreach (var size in IconSizes) File.Copy(Path.Combine(icons, $"wordspan-{size}.png"), Path.Combine(download, $"icons/wordspan-{size}.png"));
        // A file written this way has no execute permission; the installer has to set it.
        File.WriteAllText(Path.Combine(download, "wordspan"), "#!/bin/sh\necho played\n");
        return download;
    }

    static DesktopProcess.Result Run(string program, string[] args, Dictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The child inherits this process's environment, and the entries here replace or remove
        // single variables.
        foreach (var (name, value) in environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. Waiting first could hang, with the child
        // blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new DesktopProcess.Result(process.ExitCode, output.Result, errors.Result);
    }
}

/*
 * Compares the version in Directory.Build.props with what the program prints, what it logs and
 * what heads the change log. FindRoot locates the repository once, and SetVersion reads the props
 * file anew at each use.
 */
using System.Text.RegularExpressions;

namespace Wordspan.Desktop.Tests;

/// <summary>The version is set once, in Directory.Build.props; the executable, its log and the change log agree.</summary>
public partial class VersionTests
{
    internal static readonly string Root = FindRoot();

    static string FindRoot()
    {
        // Climbs from the test binaries to the nearest folder holding the props file, so the tests
        // must run from inside the repository.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent!;
        return folder.FullName;
    }

    static string SetVersion => PropsVersion().Match(File.ReadAllText(Path.Combine(Root, "Directory.Build.props"))).Groups[1].Value;

    [Fact]
    public void The_version_option_and_the_logs_first_line_carry_the_version_that_is_set()
    {
        using var data = new TemporaryFolder();

        var printed = DesktopProcess.Run(["--version"], withoutDisplay: true);
        var run = DesktopProcess.Run(["--headless", "--frames", "1", "--data", data.Path], withoutDisplay: true);

        // Without a Version element the group is empty, and this fails before the prefix checks
        // could pass on "Wordspan " alone.
        Assert.Matches(@"^\d+\.\d+\.\d+$", SetVersion);
        Assert.Equal(0, printed.ExitCode);
        Assert.StartsWith($"Wordspan {SetVersion}", printed.Output);
        Assert.Single(printed.Output.Trim().Split('\n'));
        Assert.Contains($"[info] Wordspan {SetVersion}", File.ReadLines(data["wordspan.log"]).First());
    }

    [Fact]
    public void The_change_log_starts_with_the_version_that_is_set()
    {
        var first = File.ReadLines(Path.Combine(Root, "CHANGELOG.md")).First(line => line.StartsWith("## ", StringComparison.Ordinal));

        // The closing space keeps 1.2.3 from matching a heading for 1.2.30.
        Assert.StartsWith($"## {SetVersion} ", first);
    }

    [GeneratedRegex("<Version>([^<]*)</Version>")]
    private static partial Regex PropsVersion();
}

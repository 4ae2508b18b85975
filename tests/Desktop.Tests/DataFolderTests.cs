using System.Diagnostics;

namespace Wordspan.Desktop.Tests;

/// <summary>Where the game keeps its data when no --data is given: the base-directory rules, and the account's home.</summary>
public sealed class DataFolderTests
{
    /// <summary>A relative XDG_DATA_HOME is ignored; an absolute one is used.</summary>
    [Theory]
    [InlineData("relative/data", ".local/share/wordspan")]
    [InlineData("", ".local/share/wordspan")]
    [InlineData("{home}/xdg", "xdg/wordspan")]
    public void The_data_folder_follows_XDG_DATA_HOME_only_where_it_is_absolute(string xdg, string under)
    {
        using var home = new TemporaryFolder();
        using var start = new TemporaryFolder();
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = xdg.Replace("{home}", home.Path) };

        var result = DesktopProcess.Run(["--headless", "--frames", "1"], withoutDisplay: true, environment: environment, folder: start.Path);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.True(File.Exists(home[Path.Combine(under, "progress.json")]) || File.Exists(home[Path.Combine(under, "wordspan.log")]), result.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(start.Path));
    }

    /// <summary>Run as an account whose HOME is unset, empty or relative (a service account, a cleared environment).</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("home")]
    [InlineData(".")]
    public void Without_an_absolute_HOME_the_data_folder_is_in_the_accounts_home_from_the_user_database(string? home)
    {
        using var start = new TemporaryFolder();
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };
        var expected = Path.Combine(AccountHome(), ".local", "share", "wordspan");

        // The account's real data folder: a short headless run that a game already playing there refuses.
        var result = DesktopProcess.Run(["--headless", "--frames", "1", "--verbose"], withoutDisplay: true, environment: environment, folder: start.Path);

        Assert.True(result.ExitCode == 0 ? result.Output.Contains($"data folder {expected},") : result.Errors.Contains($"data folder {expected}."),
            result.Output + result.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(start.Path));
    }

    /// <summary>The sixth field of this account's line in the user database, as getent gives it.</summary>
    static string AccountHome()
    {
        using var id = Process.Start(new ProcessStartInfo("id", "-u") { RedirectStandardOutput = true })!;
        var uid = id.StandardOutput.ReadToEnd().Trim();
        using var getent = Process.Start(new ProcessStartInfo("getent", $"passwd {uid}") { RedirectStandardOutput = true })!;
        return getent.StandardOutput.ReadToEnd().Trim().Split(':')[5];
    }
}

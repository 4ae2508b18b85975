namespace Wordspan.Engine;

/// <summary>The user's data folder for the game: save file, log and analytics.</summary>
public static class DataFolder
{
    /// <exception cref="IOException">No home folder is known to put it in.</exception>
    public static string Default(string game = "Wordspan")
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), game);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", game);
        // The base-directory rules: a relative XDG_DATA_HOME is ignored, as is a relative HOME, which would put the
        // folder wherever the game was started from.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = Path.IsPathFullyQualified(xdg ?? "") ? xdg! : Path.Combine(Home(), ".local", "share");
        return Path.Combine(root, game.ToLowerInvariant());
    }

    static string Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return Path.IsPathFullyQualified(home ?? "") ? home!
            : UserHome.FromUserDatabase()
              ?? throw new IOException("No home folder is known (HOME is unset or relative, and the user database has none for this account); " +
                                       "give the game a data folder with --data DIR.");
    }
}

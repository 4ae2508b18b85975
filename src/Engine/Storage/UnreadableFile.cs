namespace Wordspan.Engine;

/// <summary>
/// Setting aside a data file the game cannot read, so that a later save never writes over what the player had:
/// the file keeps its content under <c>FILE.unreadable-DATE-TIME</c>, a name no earlier copy has.
/// </summary>
public static class UnreadableFile
{
    /// <summary>Moves <paramref name="file"/> aside; the name it now has.</summary>
    /// <exception cref="IOException">The folder refused the move; the file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, for want of permission.</exception>
    public static string MoveAside(string file)
    {
        var aside = AsideName(file);
        File.Move(file, aside, overwrite: false);
        return aside;
    }

    /// <summary>Copies <paramref name="file"/> aside and leaves it in place; the copy's name.</summary>
    /// <exception cref="IOException">The copy could not be made.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, for want of permission.</exception>
    public static string CopyAside(string file)
    {
        var aside = AsideName(file);
        File.Copy(file, aside, overwrite: false);
        return aside;
    }

    /// <summary>The time to the second, and a number after it within one second.</summary>
    static string AsideName(string file)
    {
        var stamped = $"{file}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (var n = 2; Path.Exists(aside); n++) aside = $"{stamped}-{n}";
        return aside;
    }
}

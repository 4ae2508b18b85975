namespace Wordspan.Journey;

/// <summary>
/// The stars of a finished level: none for a loss, one for a win, two for points at or above the level's par,
/// three at its three-star line (<see cref="StarTargets"/>). A win that the hint helped earns at most two, so that
/// three stars always mean the player found the words. A level without targets gives one star a win.
/// </summary>
public static class Stars
{
    public const int Most = 3;

    /// <summary>The most a level played with the hint earns.</summary>
    public const int MostWithHint = 2;

    /// <summary>The third star takes this share of par where a level gives no line of its own.</summary>
    public const double ThreeStarShare = 1.75;

    public static int For(bool won, int points, StarTargets? targets, bool usedHint)
    {
        if (!won) return 0;
        var stars = targets?.Reached(points) ?? 1;
        return usedHint ? Math.Min(stars, MostWithHint) : stars;
    }

    /// <summary>The points that earn three stars on a level of par <paramref name="par"/> with no line of its own.</summary>
    public static int ThreeStarLine(int par) => (int)Math.Ceiling(par * ThreeStarShare);
}

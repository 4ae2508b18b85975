using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// The points a level's stars take: its par for two, its three-star line for three (the record's own, or
/// <see cref="Stars.ThreeStarShare"/> of par where it gives none). The HUD shows them beside the score during play
/// and the game-over card names the one reached. A level without a par has none, and a win there earns one star.
/// </summary>
public readonly record struct StarTargets(int TwoStars, int ThreeStars)
{
    public static StarTargets? Of(Level level) =>
        level.par <= 0 ? null : new StarTargets(level.par, level.threeStarLine > 0 ? level.threeStarLine : Stars.ThreeStarLine(level.par));

    /// <summary>The stars <paramref name="points"/> reach in a win, before the hint's cap.</summary>
    public int Reached(int points) => points >= ThreeStars ? 3 : points >= TwoStars ? 2 : 1;

    /// <summary>The game-over card's line for a win: the target reached, the next one, and the hint's cap where it took the third star.</summary>
    public string Outcome(int points, bool usedHint) => Reached(points) switch
    {
        3 when usedHint => $"{ThreeStars} reached, but with the hint two stars at most",
        3 => $"Three-star target {ThreeStars} reached",
        2 => $"Par {TwoStars} reached · three stars at {ThreeStars}",
        _ => $"Par {TwoStars} · three stars at {ThreeStars}",
    };
}

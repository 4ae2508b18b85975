using Wordspan.Game;
using Wordspan.Journey;

namespace Wordspan.Tests.Journey;

public sealed class StarsTests
{
    // Par 40: the third star takes 1.75 × 40 = 70 points.
    [Theory]
    [InlineData(false, 90, false, 0)] // a loss earns nothing, however many points
    [InlineData(true, 39, false, 1)] // below par
    [InlineData(true, 40, false, 2)] // at par
    [InlineData(true, 69, false, 2)] // above par, short of well above it
    [InlineData(true, 70, false, 3)] // well above par
    [InlineData(true, 39, true, 1)] // the hint takes nothing from a one-star game
    [InlineData(true, 40, true, 2)]
    [InlineData(true, 200, true, 2)] // with the hint, two at most
    public void A_game_earns_its_stars_by_its_points_against_par_and_the_hint_caps_them_at_two(bool won, int points, bool hint, int stars)
    {
        Assert.Equal(70, Stars.ThreeStarLine(40));
        Assert.Equal(stars, Stars.For(won, points, StarTargets.Of(new Level { par = 40 }), hint));
    }

    [Fact]
    public void A_level_without_a_par_gives_a_win_one_star()
    {
        Assert.Null(StarTargets.Of(new Level { par = 0, threeStarLine = 90 }));
        Assert.Equal(1, Stars.For(won: true, points: 500, targets: null, usedHint: false));
    }

    // Par 40 with a three-star line of its own at 55.
    [Theory]
    [InlineData(39, false, "Par 40 · three stars at 55")]
    [InlineData(40, false, "Par 40 reached · three stars at 55")]
    [InlineData(54, true, "Par 40 reached · three stars at 55")] // the hint took nothing: no word of it
    [InlineData(55, false, "Three-star target 55 reached")]
    [InlineData(80, true, "55 reached, but with the hint two stars at most")]
    public void The_card_names_the_target_reached_and_the_hints_cap_where_it_took_a_star(int points, bool hint, string line)
    {
        var targets = StarTargets.Of(new Level { par = 40, threeStarLine = 55 })!.Value;

        Assert.Equal(line, targets.Outcome(points, hint));
        Assert.Equal(points >= 55 ? (hint ? 2 : 3) : points >= 40 ? 2 : 1, Stars.For(true, points, targets, hint));
    }

    [Fact]
    public void The_best_of_each_level_is_kept_and_a_weaker_replay_lowers_neither_points_nor_stars()
    {
        var results = new LevelResults(new Wordspan.Records.RecordsStore(null, new Engine.Log()));
        results.Add(3, points: 50, stars: 2);
        results.Add(3, points: 30, stars: 3);
        results.Add(3, points: 20, stars: 1);
        results.Add(5, points: 10, stars: 1);

        Assert.Equal(new LevelResults.Best(50, 3), results.For(3));
        Assert.Null(results.For(4));
        Assert.Equal(5, results.HighestWon);
    }
}

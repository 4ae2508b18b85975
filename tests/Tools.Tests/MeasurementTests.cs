using Wordspan.Journey;
using Wordspan.LevelMaker;

namespace Wordspan.Tools.Tests;

public sealed class MeasurementTests
{
    /// <summary>Ten wins of 20 runs, their points in order.</summary>
    static readonly Measurement Runs = new(20, 10, 3.5, 0.5, [10, 12, 14, 16, 18, 20, 22, 24, 26, 28]);

    [Fact]
    public void Par_is_the_40th_percentile_of_the_winning_points_and_the_shares_count_the_wins_that_reach_it()
    {
        Assert.Equal(0.5, Runs.WinShare);
        Assert.Equal(16, Runs.Par); // the points at 40 % of the way from the lowest to the highest
        Assert.Equal(18, Runs.Median);
        Assert.Equal(0.7, Runs.AtPar, 1e-9);
        Assert.Equal(Runs.Points.Count(p => p >= Stars.ThreeStarLine(16)) / 10.0, Runs.ThreeStars, 1e-9);
    }

    [Fact]
    public void A_measurement_without_wins_has_no_par_and_no_shares()
    {
        var lost = new Measurement(5, 0, 0, 0, []);

        Assert.Equal((0, 0.0, 0.0), (lost.Par, lost.AtPar, lost.ThreeStars));
    }

    [Fact]
    public void A_measurement_reads_back_from_the_json_it_writes()
    {
        var back = Measurement.FromJson(Runs.ToJson());

        Assert.Equal((Runs.Runs, Runs.Wins, Runs.Words, Runs.PowerUps), (back.Runs, back.Wins, back.Words, back.PowerUps));
        Assert.Equal(Runs.Points, back.Points);
    }
}

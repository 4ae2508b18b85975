/*
 * Checks the shares a Measurement works out from its winning runs' points, and its round trip
 * through JSON.
 */
using Wordspan.LevelMaker;

namespace Wordspan.Tools.Tests;

public sealed class MeasurementTests
{
    /// <summary>Ten wins of 20 runs, their points in order.</summary>
    static readonly Measurement Runs = new(20, 10, 3.5, 0.5, [10, 12, 14, 16, 18, 20, 22, 24, 26, 28]);

    [Fact]
    public void The_shares_count_the_wins_whose_points_reach_a_target()
    {
        Assert.Equal(0.5, Runs.WinShare);
        // Seven of the ten wins, 16 to 28, reach 16; divided by all 20 runs it would be 0.35.
        Assert.Equal(0.7, Runs.Share(p => p >= 16), 1e-9); // the wins at a par of 16
        Assert.Equal(0.2, Runs.Share(p => p >= 26), 1e-9); // at a three-star line of 26
    }

    [Fact]
    public void A_measurement_without_wins_has_no_shares()
    {
        // With no wins the share has nothing to divide by, and must still come out as 0.
        var lost = new Measurement(5, 0, 0, 0, []);

        Assert.Equal(0.0, lost.Share(_ => true));
    }

    [Fact]
    public void A_measurement_reads_back_from_the_json_it_writes()
    {
        var back = Measurement.FromJson(Runs.ToJson());

        // Points are compared apart, element by element, since a collection inside a tuple may
        // compare by reference.
        Assert.Equal((Runs.Runs, Runs.Wins, Runs.Words, Runs.PowerUps), (back.Runs, back.Wins, back.Words, back.PowerUps));
        Assert.Equal(Runs.Points, back.Points);
    }
}

/*
 * Fills results tables from seeded rigs and checks the places, points, names and flags they show,
 * with no level played. One test repeats each case over twenty seeds, since the starting place and
 * the opponents vary; another counts how often each lead comes up. The last checks the linear
 * mapping in GameManager by itself.
 */
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

public sealed class LeaderBoardTests
{
    /// <summary>
    /// Each case gives the points, the row count and the points expected from the third row down.
    /// The row at index i gets points × (1 − i / (2 × rows)), cut to a whole number: 100 points in
    /// five rows give 80, 70 and 60 at indexes 2, 3 and 4. Tables of one or two rows have nothing
    /// below the player.
    /// </summary>
    public static TheoryData<int, int, int[]> Boards => new()
    {
        { 100, 5, [80, 70, 60] },
        { 7, 5, [5, 4, 4] }, // 5.6, 4.9 and 4.2 truncate
        { 0, 5, [0, 0, 0] },
        { 9, 3, [6] }, // 9 × (1 − 2/6)
        { 100, 2, [] },
        { 100, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_player_is_second_behind_a_close_opponent_and_the_rest_fall_towards_half(int points, int rows, int[] below)
    {
        for (var seed = 1UL; seed <= 20; seed++)
        {
            using var rig = new TableRig(seed);
            var table = rig.Table(rows);
            table.SetUpBoard(points);
            var read = table._entries.Select(TableRig.Read).ToArray();
            var s = table.staringPlace;

            Assert.InRange(s, 10, 299);
            Assert.Equal(Enumerable.Range(s, rows), read.Select(r => r.Place));
            Assert.InRange(read[0].Points, points + 3, points + 9);
            Assert.NotEqual("YOU", read[0].Name);
            Assert.Contains(read[0].Flag, rig.Data.flags);
            // A one-row table holds only the opponent, so the player appears just in the separate
            // row below it.
            if (rows > 1) Assert.Equal(new TableRig.Row("YOU", s + 1, points, ResultsTable.PlayerFlag), read[1]);
            Assert.Equal(below, read.Skip(2).Select(r => r.Points));
            Assert.All(read.Skip(2), r => Assert.Contains(r.Flag, rig.Data.flags));
            // The player again, outside the table, at the place climbed from.
            Assert.Equal(new TableRig.Row("YOU", s + rows + 1, points, ResultsTable.PlayerFlag), TableRig.Read(table._Oldentrie));
        }
    }

    [Fact]
    public void The_opponent_just_ahead_leads_by_three_to_nine_each_as_often()
    {
        using var rig = new TableRig();
        // Indexes 0 to 9 are the leads that can be counted; a lead outside them would throw and
        // fail the test.
        var leads = new int[10];
        for (var i = 0; i < 700; i++)
        {
            var table = rig.Table();
            table.SetUpBoard(50);
            leads[TableRig.Read(table._entries[0]).Points - 50]++;
        }
        Assert.Equal(0, leads[..3].Sum());
        Assert.All(leads[3..], count => Assert.InRange(count, 60, 140)); // 100 expected for each
    }

    /// <summary>
    /// In the second case 12 lies 0.4 of the way from 10 to 15, and 0.4 of the way from 100 down to
    /// 50 is 80.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0, 100, 50)]
    [InlineData(12, 10, 15, 100, 50, 80)] // falling ranges map falling
    [InlineData(2, 0, 1, 10, 20, 30)] // beyond the range: no clamping
    [InlineData(-1, 0, 1, 0, 10, -10)]
    public void ReMap_maps_one_range_linearly_onto_another(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, GameManager.ReMap(value, from1, to1, from2, to2), 4);
}

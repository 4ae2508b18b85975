/*
 * Checks how the results tables of one run draw their opponents' names from the shared NAME_LIST.
 * SetUpBoard takes the names it shows out of that list and refills the list when it runs dry. Each
 * test fills tables of a single TableRig, since the pool belongs to the rig's world.
 */
using Wordspan.Scenes;

namespace Wordspan.Tests.UI;

public sealed class NamePoolTests
{
    [Fact]
    public void Every_board_of_a_run_takes_its_names_out_of_the_one_pool_until_it_is_used_up()
    {
        using var rig = new TableRig();
        // Counted before any board is set up, because SetUpBoard shrinks this same list.
        var listed = rig.Data.NAME_LIST.CountBy(n => n).ToDictionary();
        var shown = new List<string>();
        // Whole division stops short of a refill: 578 names at five a board give 115 boards, which
        // draw 575 and leave 3.
        var boards = listed.Values.Sum() / ResultsTable.Rows;
        for (var i = 0; i < boards; i++)
        {
            var table = rig.Table();
            table.SetUpBoard(40);
            shown.AddRange(TableRig.Opponents(table));
        }

        var pool = rig.Data.NAME_LIST;
        Assert.Equal(listed.Values.Sum() - boards * ResultsTable.Rows, pool.Count);
        // No name shows up, or stays in the pool, more often than the list holds it.
        Assert.All(shown.Concat(pool).CountBy(n => n), taken => Assert.True(taken.Value <= listed[taken.Key], taken.Key));
    }

    [Fact]
    public void A_used_up_pool_is_refilled_from_the_list_as_loaded()
    {
        string[] listed = ["Ann", "Bob", "Cid"];
        using var rig = new TableRig(names: string.Join('\n', listed) + "\n");
        var first = rig.Table();
        first.SetUpBoard(10);

        // Three names for five rows: all three, then two of the refill.
        Assert.Single(rig.Data.NAME_LIST);
        Assert.Equal(listed, TableRig.Opponents(first).Order().Distinct());

        for (var i = 0; i < 10; i++)
        {
            var more = rig.Table();
            more.SetUpBoard(10);
            Assert.All(TableRig.Opponents(more), name => Assert.Contains(name, listed));
            // A refill made before the pool was empty could push it above the three names loaded.
            Assert.InRange(rig.Data.NAME_LIST.Count, 0, 3);
        }
    }

    [Fact]
    public void Two_tables_of_one_run_share_the_asset_the_first_one_made()
    {
        using var rig = new TableRig();
        var (a, b) = (rig.Table(), rig.Table());
        Assert.Same(a.data, b.data);
        Assert.Same(a.data, rig.World.Resources.LoadAsset<Wordspan.UI.UserData>(ResultsTable.DataAsset));
    }
}

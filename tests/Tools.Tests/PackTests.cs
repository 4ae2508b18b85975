/*
 * Holds the level maker's Pack to the level data embedded in the game's assembly. The shipped
 * levels are loaded once and compared with what the maker finds on disk, names and counts alike;
 * the other tests cover putting new level data together and finding the repository's root.
 */
using System.Text.Json.Nodes;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.LevelMaker;

namespace Wordspan.Tools.Tests;

/// <summary>The level maker's view of the pack is the game's.</summary>
public sealed class PackTests
{
    static readonly LevelData Shipped = LevelCatalog.Load(new ResourceStore(typeof(LevelData).Assembly));

    [Fact]
    public void The_maker_finds_the_level_data_the_game_embeds_and_counts_the_pack_as_the_game_does()
    {
        Assert.True(File.Exists(Path.Combine(Pack.Root, "Wordspan.slnx")));
        // Names are compared in order, so a record moved in either copy fails too.
        Assert.Equal(Shipped.Records.Select(r => r.name), LevelData.Parse(File.ReadAllText(Pack.LevelsFile)).Records.Select(r => r.name));
        Assert.Equal(LevelMap.PackSize(Shipped), Pack.Size);
    }

    [Fact]
    public void The_teaching_levels_are_the_hand_made_ones_before_the_first_the_maker_named()
    {
        // The count of teaching levels doubles as the index of the first record after them, which
        // must bear the curve's name for 0.
        Assert.Equal(DifficultyCurve.Name(0), Shipped.Records[Pack.TeachingLevels].name);
        Assert.All(Shipped.Records.Take(Pack.TeachingLevels), r => Assert.DoesNotContain(r.name, Enumerable.Range(0, Pack.Size).Select(DifficultyCurve.Name)));
        // Place runs from 0 at the first level after the teaching ones to 1 at the last of the
        // pack.
        Assert.Equal((0.0, 1.0), (Pack.Place(Pack.TeachingLevels, Pack.Size), Pack.Place(Pack.Size - 1, Pack.Size)));
    }

    [Fact]
    public void Level_data_put_together_by_the_maker_load_with_the_last_record_endless_and_a_new_record_s_defaults()
    {
        JsonNode[] records = [JsonNode.Parse("""{"name": "A", "gridDimentions": {"x": 9, "y": 9}}""")!, JsonNode.Parse("""{"name": "Endless", "gridDimentions": {"x": 9, "y": 14}}""")!];

        var data = LevelData.Parse(Pack.Data(records).ToJsonString());

        Assert.Equal(["A", "Endless"], data.Records.Select(r => r.name));
        // Of two records, index 1 is the last, the endless one.
        Assert.Equal(1, data.RandomLevelIndex);
        Assert.Equal((Pack.Defaults.blockerCount, Pack.Defaults.multiplierCount), (data.Records[0].blockerCount, data.Records[0].multiplierCount));
        Assert.Null(records[0].Parent); // the records given are copied, not moved
    }

    [Fact]
    public void Away_from_the_repository_the_maker_says_where_to_run_it()
    {
        // Relies on the temporary folder lying outside any checkout.
        var error = Assert.Throws<DirectoryNotFoundException>(() => Pack.FindRoot(Path.GetTempPath()));
        Assert.Contains("Wordspan.slnx", error.Message);
    }
}

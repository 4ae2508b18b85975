/*
 * Checks how level JSON becomes level records, and that unsound data are refused with a message
 * naming the record and the field. LevelData.Parse reads the text, fills in defaults and applies
 * the rules that need no scene; CreateLevel then makes a separate level from a record, with object
 * names resolved through a callback. LevelCatalog keeps the parsed data of a resource store, and
 * WordspanGame.CheckLevels adds the checks against the game scene's objects and the lessons. The
 * tables of broken and edge-case records set the limits from both sides, so a changed rule usually
 * needs a change in both.
 */
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Tests.Game;

public sealed class LevelDataTests
{
    /// <summary>
    /// One record with fixed start letters and one with random ones. Several tests rely on its
    /// details, among them the name "First", the two words, the 5 × 7 board and the count of two
    /// records.
    /// </summary>
    const string Good = """
        {
          "randomLevelIndex": 1,
          "levels": [
            { "name": "First", "gridDimentions": { "x": 5, "y": 7 }, "avilableWords": ["cat", "dog"],
              "startLetterPos": [ { "x": 0, "y": 0 }, { "x": 4, "y": 6 } ], "startLetter": ["s", "e"],
              "startmultiplierPos": [ { "x": 2, "y": 3 } ], "tutorials": ["Step 1"] },
            { "name": "Random", "gridDimentions": { "x": 9, "y": 14 }, "startLetterCount": 3 }
          ]
        }
        """;

    [Fact]
    public void Records_load_with_their_fields_and_the_defaults_of_a_new_record()
    {
        var data = LevelData.Parse(Good);

        Assert.Equal(1, data.RandomLevelIndex);
        var first = data.Records[0];
        Assert.Equal(new Int2(5, 7), first.gridDimentions);
        Assert.Equal(["cat", "dog"], first.avilableWords);
        Assert.Equal([new Int2(0, 0), new Int2(4, 6)], first.startLetterPos);
        // The record names none of these five fields, so the numbers are the defaults: 2 start
        // letters, 2 blockers, 5 multipliers, 7 tray letters and no swaps.
        Assert.Equal((2, 2, 5, 7, 0), (first.startLetterCount, first.blockerCount, first.multiplierCount, first.letterCont, first.swapLettersCount));
        // A word list that is left out becomes an empty list, whereas one given as null is
        // refused.
        Assert.Empty(data.Records[1].avilableWords);
    }

    [Fact]
    public void A_record_that_names_only_its_board_keeps_every_default_of_a_new_record()
    {
        var record = LevelData.Parse("""{"levels": [{"gridDimentions": {"x": 9, "y": 14}}], "randomLevelIndex": 0}""").Records[0];

        // Strict comparison goes through all public members, so a default that the reader sets
        // differently from the record's own initialiser shows up here, even for a field added
        // later.
        Assert.Equivalent(new LevelRecord { gridDimentions = new Int2(9, 14) }, record, strict: true);
    }

    [Fact]
    public void Every_field_of_a_level_record_is_read_from_the_level_data()
    {
        // A field added to the record but not to its reader would be refused as no field of a record.
        foreach (var field in typeof(LevelRecord).GetProperties().Select(p => p.Name).Where(n => n != "gridDimentions"))
        {
            // Null is a value that a field may well refuse, and that is fine here: the test looks
            // only for the message that the name is unknown.
            var json = $$"""{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 9, "y": 14}, "{{field}}": null}]}""";
            var error = Record.Exception(() => LevelData.Parse(json));
            // With no exception the whole condition falls back to false, so a field that accepts
            // null passes as well.
            Assert.False(error?.Message.Contains("is not a field") ?? false, $"{field}: {error?.Message}");
        }
    }

    [Fact]
    public void Each_load_of_the_scene_gets_its_own_level_with_names_resolved()
    {
        var data = LevelData.Parse(Good);
        using var world = new World([_ => { }]);
        world.LoadScene(0);
        var step = world.CreateObject("Step 1");

        // The callback ignores its arguments and returns the one object, which keeps the test on
        // the copying of lists and away from name lookup.
        var a = data.Records[0].CreateLevel((_, _) => step);
        var b = data.Records[0].CreateLevel((_, _) => step);
        // Changing the lists of the first level must leave the second as it was. If the levels
        // shared the record's lists, a tutorial removed in play would be missing the next time the
        // level loads.
        a.tutorials.RemoveAt(0);
        a.avilableWords.Add("sun");

        Assert.Equal([step], b.tutorials);
        Assert.Equal(["cat", "dog"], b.avilableWords);
        // 5 columns × 7 rows = 35 cells.
        Assert.Equal(35, b.CellCount);
    }

    /// <summary>
    /// Each row pairs faulty JSON with a piece of the message it must cause. Record numbers count
    /// from 0, and a record without a name is reported under its default, "Level 0", even at index
    /// 1. Coordinates run from 0 to size - 1, so x = 5 is off a board 5 wide. Records without
    /// startLetterPos get random start letters, two unless startLetterCount says otherwise, and
    /// then need at least 7 columns and enough rows; that is why many rows about other fields use a
    /// 9 × 9 board.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 0, "y": 7}, "startLetterPos": [{"x":0,"y":0}], "startLetterCount": 1}]}""", "Level record 0 (\"A\"), field gridDimentions" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 5, "y": 7}, "startLetterPos": [{"x":5,"y":0}], "startLetterCount": 1}]}""", "field startLetterPos[0]: (5, 0) lies off the 5 × 7 board" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startmultiplierPos": [{"x":1,"y":-1}]}]}""", "field startmultiplierPos[0]" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 5, "y": 7}, "startLetterPos": [{"x":0,"y":0},{"x":1,"y":1}], "startLetter": ["a"]}]}""", "field startLetter: holds 1 letters for 2 positions" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startLetter": ["a"]}]}""", "field startLetter" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 5, "y": 7}, "startLetterPos": [{"x":0,"y":0}], "startLetter": ["Ab"]}]}""", "field startLetter[0]" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 5, "y": 7}, "startLetterPos": [{"x":0,"y":0}], "startLetterCount": 3}]}""", "field startLetterCount: is 3" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startLetterCount": 0}]}""", "field startLetterCount: a level needs at least one start letter" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 6, "y": 9}}]}""", "at least 7 columns wide" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 2}}]}""", "field startLetterCount: 2 random start letters do not fit a board 2 rows high" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 6}, "startLetterCount": 3}]}""", "field startLetterCount: 3 random start letters do not fit a board 6 rows high" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 1}, "startLetterCount": 1}]}""", "field gridDimentions: random start letters (no startLetterPos) stand on rows 1 and up" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 5, "y": 7}, "startLetterPos": [{"x":1,"y":1},{"x":1,"y":1}]}]}""", "field startLetterPos[1]: (1, 1) repeats startLetterPos[0]" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startmultiplierPos": [{"x":1,"y":1},{"x":2,"y":2},{"x":1,"y":1}]}]}""", "field startmultiplierPos[2]: (1, 1) repeats startmultiplierPos[0]" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "avilableWords": ["cat", "Dog"]}]}""", "field avilableWords[1]" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "blockerCount": -1}]}""", "field blockerCount: is -1" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "letterCont": 0}]}""", "field letterCont" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "blockerCount": "two"}]}""", "Level record 0 (\"A\"), field blockerCount: expected a whole number" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9}}]}""", "field gridDimentions" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "blockers": 2}]}""", "field blockers: is not a field of a level record" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "avilableWords": null}]}""", "field avilableWords: may be an empty list" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}}, {"gridDimentions": {"x": 99, "y": 9}}]}""", "Level record 1 (\"Level 0\"), field gridDimentions" },
        { """{"randomLevelIndex": 1, "levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}}]}""", "\"randomLevelIndex\" is 1" },
        { """{"randomLevelIndex": "1", "levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}}]}""", "\"randomLevelIndex\" must be a whole number" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startLetterPos": [{"x": 1, "y": 1}, null]}]}""", "Level record 0 (\"A\"), field startLetterPos[1]: expected an object {\"x\": …, \"y\": …}" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "z": 9}}]}""", "Level record 0 (\"A\"), field gridDimentions: unknown coordinate 'z'" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": "9"}}]}""", "Level record 0 (\"A\"), field gridDimentions: 'y' must be a whole number" },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "startmultiplierPos": {"x": 1, "y": 1}}]}""", "Level record 0 (\"A\"), field startmultiplierPos: expected a list in [ ]." },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "tutorials": ["Step 1", 2]}]}""", "Level record 0 (\"A\"), field tutorials[1]: expected text in quotes." },
        { """{"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}, "letterCont": 7.5}]}""", "Level record 0 (\"A\"), field letterCont: expected a whole number." },
        { """{"levels": [{"name": 7, "gridDimentions": {"x": 9, "y": 9}}]}""", "Level record 0, field name: expected text in quotes." },
        { """{"levels": [null]}""", "Level record 0, field (the record itself): the record is null" },
        { """{"levels": []}""", "no level records" },
        { """{"levels": [3]}""", "Level record 0, field (the record itself)" },
        { """{"levels": [{"name": "A",""", "not valid JSON" },
        { "[]", "must be a JSON object" },
    };

    /// <summary>Records at the edges of what the rules allow, each with what it takes to the edge.</summary>
    public static TheoryData<string, string> AtTheEdge => new()
    {
        { """{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 32, "y": 32}}]}""", "the largest board" },
        { """{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 1, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}], "startLetter": ["z"]}]}""", "the smallest board, 'z' a start letter" },
        { """{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 9, "y": 9}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 8, "y": 8}], "startLetter": ["a", "z"], "avilableWords": ["az"]}]}""", "a to z" },
        { """{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 9, "y": 9}, "letterCont": 12, "par": 0}]}""", "the fullest tray" },
        { "// the pack\n{\"randomLevelIndex\": 0, \"levels\": [{\"gridDimentions\": {\"x\": 9, \"y\": 9}, /* wide */},],}", "comments and trailing commas" },
    };

    /// <summary>
    /// The second value describes the edge being tried and serves only as the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(AtTheEdge))]
    public void A_record_at_the_edge_of_the_rules_loads(string json, string edge) =>
        Assert.True(LevelData.Parse(json).Records.Count == 1, edge);

    /// <summary>
    /// The rows go in pairs, the greatest height still refused and the next one accepted: 2 and 3
    /// for two letters, 6 and 7 for three, 10 and 11 for four, 15 and 16 for five. The limit does
    /// not grow by a fixed step, so it cannot be carried on from two of the pairs.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 6, true)] // the second letter is pushed up to the top row, where the third lands too
    [InlineData(3, 7, false)]
    [InlineData(4, 10, true)]
    [InlineData(4, 11, false)]
    [InlineData(5, 15, true)] // the fourth band ends on the top row
    [InlineData(5, 16, false)]
    public void Random_start_letters_are_refused_on_a_board_too_low_for_each_to_get_a_cell(int count, int height, bool refused)
    {
        var json = $$"""{"randomLevelIndex": 0, "levels": [{"name": "A", "gridDimentions": {"x": 9, "y": {{height}}}, "startLetterCount": {{count}}}]}""";

        var error = Record.Exception(() => LevelData.Parse(json));

        // Both the exception type and the field must match, so a board refused for some other
        // reason does not pass as refused for its height.
        Assert.Equal(refused, error is LevelDataException { Message: var m } && m.Contains("field startLetterCount"));
        // Without this, a height that should be accepted could fail with an unrelated error and
        // still satisfy the line above, since both sides would be false.
        if (!refused) Assert.Null(error);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_record_stops_the_load_naming_the_record_and_the_field(string json, string expected)
    {
        // Assert.Throws wants exactly this type, so a parser exception let through for the cut-off
        // JSON would fail the test; malformed text has to be reported as a LevelDataException too.
        var error = Assert.Throws<LevelDataException>(() => LevelData.Parse(json));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Level_data_put_into_a_live_store_replace_the_ones_read_before()
    {
        var resources = new ResourceStore(typeof(LevelData).Assembly);
        // Loading once before the replacement is what gives the catalogue something to hold on to;
        // otherwise a stale result could not be noticed.
        var shipped = LevelCatalog.Load(resources);
        resources.AddText(LevelData.ResourceName, Good);

        var replaced = LevelCatalog.Load(resources);

        Assert.NotEqual(shipped.Records.Count, replaced.Records.Count);
        Assert.Equal("First", replaced.Records[0].name);
        // Unchanged text gives the same instance again, so the data are parsed anew when the text
        // is replaced and not on each load.
        Assert.Same(replaced, LevelCatalog.Load(resources));
    }

    [Fact]
    public void The_shipped_level_data_are_sound()
    {
        // CheckLevels returns null for sound data and otherwise the message of the problem found.
        Assert.Null(WordspanGame.CheckLevels(WordspanGame.BuiltInLevels()));
    }

    /// <summary>
    /// The faulty name sits in record 1 behind a sound record 0, so the message must carry the
    /// right index and name. The comparison is exact, down to the closing full stop.
    /// </summary>
    [Theory]
    [InlineData("tutorials", "Step Drag", null)]
    [InlineData("tutorials", "Step Nowhere", "Level record 1 (\"B\"), field tutorials[0]: the game scene has no object 'Step Nowhere'.")]
    [InlineData("stuffToHide", "Shuffle", null)]
    [InlineData("stuffToShow", "Nothing", "Level record 1 (\"B\"), field stuffToShow[0]: the game scene has no object 'Nothing'.")]
    public void Object_names_are_checked_against_the_game_scene(string field, string name, string? expected)
    {
        // Three dollar signs are needed because the JSON itself contains "}}", which a string with
        // two would take for the end of an inserted value.
        var json = $$$"""
            {"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}}, {"name": "B", "gridDimentions": {"x": 9, "y": 9}, "{{{field}}}": ["{{{name}}}"]}]}
            """;

        Assert.Equal(expected, WordspanGame.CheckLevels(json));
    }

    /// <summary>
    /// The two names differ only in their first letter, which shows that lesson names are matched
    /// with regard to case.
    /// </summary>
    [Theory]
    [InlineData("pick a letter", null)]
    [InlineData("Pick a letter", "Level record 1 (\"B\"), field lesson: there is no lesson \"Pick a letter\"")]
    public void A_lesson_named_on_a_record_must_be_one_of_the_games(string lesson, string? expected)
    {
        var json = $$$"""
            {"levels": [{"name": "A", "gridDimentions": {"x": 9, "y": 9}}, {"name": "B", "gridDimentions": {"x": 9, "y": 9}, "lesson": "{{{lesson}}}"}]}
            """;

        var problem = WordspanGame.CheckLevels(json);

        // Only the opening of the message is fixed here, so the text after the lesson's name can
        // change without breaking the test.
        if (expected is null) Assert.Null(problem);
        else Assert.StartsWith(expected, problem);
    }
}

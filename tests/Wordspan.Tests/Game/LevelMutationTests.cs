/*
 * Feeds seeded damage to the built-in level data through parsing, scene loading and play, and
 * accepts two outcomes: a LevelDataException whose message names the damaged record and a field,
 * or a level that plays without breaking an invariant. LevelMutator supplies each damaged JSON
 * text along with what it changed, Monkey drives the frames, and Names judges the message against
 * the mutation. A second test plays hand-written extreme boards the same way, but there a refusal
 * fails the test.
 */
using System.Text.RegularExpressions;
using Wordspan.Game;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Game;

public sealed partial class LevelMutationTests
{
    const int Mutations = 1000;

    /// <summary>Seconds each level that loads is played for: it is ready after one, then a random player has a go.</summary>
    const float PlaySeconds = 2.5f;

    /// <summary>
    /// Compared exactly with the field captured from a message, so the spellings must stay those of
    /// the data's keys.
    /// </summary>
    static readonly string[] RecordFields =
    [
        "name", "gridDimentions", "startLetterCount", "blockerCount", "multiplierCount", "letterCont", "swapLettersCount", "chooseLetterCount",
        "addPontsCount", "avilableWords", "startLetterPos", "startmultiplierPos", "startLetter", "stuffToHide", "stuffToShow", "tutorials",
        "blockers", "(the record itself)",
    ];

    [Fact]
    public void Broken_level_data_fail_naming_the_record_and_the_field_or_load_and_play()
    {
        // Fixed seeds make the index in a failure message enough to reproduce that mutation.
        var mutator = new LevelMutator(WordspanGame.BuiltInLevels(), seed: 2024);
        using var game = new GameFixture(level: 0, seed: 5);
        var monkey = new Monkey(game, seed: 9);
        var (refused, played) = (0, 0);
        for (var i = 0; i < Mutations; i++)
        {
            var m = mutator.Next();
            try
            {
                // Parsing comes first, so text refused here never replaces the fixture's level
                // resource or saved level.
                LevelData.Parse(m.Json);
                game.World.Resources.AddText(LevelData.ResourceName, m.Json);
                // Makes the damaged record the one played; a top-level change has no record and
                // plays record 0.
                game.Prefs.SetInt(SaveKeys.LevelIndex, m.Record ?? 0);
                game.LoadGame(); // object names are checked as the scene is built
                for (var frame = 0; frame < PlaySeconds / GameFixture.Frame; frame++)
                {
                    monkey.Frame();
                    if (PlayInvariants.Broken(game.World) is { } broken) Assert.Fail($"mutation {i} ({m.Change}) played: {broken}");
                }
                played++;
            }
            catch (LevelDataException e)
            {
                Assert.True(Names(e.Message, m), $"mutation {i} ({m.Change}): the message does not name record {m.Record} and field {m.Field}: {e.Message}");
                refused++;
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // The filter lets Assert failures through unchanged; otherwise a broken invariant
                // would be reported as a thrown exception.
                Assert.Fail($"mutation {i} ({m.Change}) threw {e}");
            }
        }
        // With 1000 mutations each side needs at least 251, so the test cannot pass by refusing or
        // accepting nearly everything.
        Assert.True(refused > Mutations / 4 && played > Mutations / 4, $"{refused} refused and {played} played: the mutations miss one side");
    }

    [Theory]
    [InlineData("""{"gridDimentions": {"x": 1, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}], "startLetterCount": 1, "avilableWords": ["a"], "blockerCount": 3, "multiplierCount": 3}""")]
    [InlineData("""{"gridDimentions": {"x": 2, "y": 9}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 1, "y": 8}], "blockerCount": 5, "multiplierCount": 5, "letterCont": 12}""")]
    [InlineData("""{"gridDimentions": {"x": 7, "y": 2}, "startLetterCount": 1, "blockerCount": 9}""")]
    [InlineData("""{"gridDimentions": {"x": 16, "y": 16}, "startLetterCount": 4, "blockerCount": 1000, "multiplierCount": 1000, "avilableWords": ["zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz"]}""")]
    public void Small_huge_and_crowded_boards_load_and_play(string record)
    {
        using var board = new TestBoard(TestBoard.Level(record));
        var monkey = new Monkey(board.Game, seed: 1);

        for (var frame = 0; frame < 3 / GameFixture.Frame; frame++)
        {
            monkey.Frame();
            if (PlayInvariants.Broken(board.Game.World) is { } broken) Assert.Fail($"frame {frame}: {broken}");
        }
        Assert.NotEmpty(board.Game.World.FindObjectOfType<Wordspan.Board.GridManager>()!.Grid);
    }

    /// <summary>A record's message starts with the record's number and names a field of it: the changed one, when it holds the wrong kind of value.</summary>
    static bool Names(string message, LevelMutator.Mutation m)
    {
        if (m.Record is not { } record) return message.Contains(m.Field, StringComparison.Ordinal) || (m.Field == "levels" && message.Contains("level records"));
        var named = NamedField().Match(message);
        if (!message.StartsWith($"Level record {record}", StringComparison.Ordinal) || !named.Success || message.Contains("System.")) return false;
        var field = named.Groups[1].Value;
        // A wrong kind of value must be blamed on its own field; other changes may surface through
        // another field's rule, so a known field is enough.
        return m.WrongType ? field == m.Field : RecordFields.Contains(field);
    }

    /// <summary>
    /// The capture stops at a bracket or colon, so "Level record 3, field startLetterPos[2]: ..."
    /// yields "startLetterPos".
    /// </summary>
    [GeneratedRegex(@"^Level record \d+(?: \(""[^""]*""\))?, field ([^\[:]+)")]
    private static partial Regex NamedField();
}

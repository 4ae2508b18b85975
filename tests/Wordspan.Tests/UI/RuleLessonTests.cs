/*
 * Searches the built-in levels for the first one where a rule or power-up appears and checks that
 * its lesson is given there. Each row of Lessons names a predicate in Appears; FirstLevel turns it
 * into a level number, and the test starts that level and looks for the card among the tutorial
 * holder's children. The letter choice is checked in the level data alone, by the lesson its
 * record names.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>
/// Every rule and power-up is taught on the first level of the journey where a player meets it, found from the
/// level data themselves, so that a level moved or a power-up shown earlier cannot leave it untaught.
/// </summary>
public sealed class RuleLessonTests
{
    /// <summary>
    /// The keys must match the first column of Lessons, or the lookup throws. A power-up counts as
    /// met once its button is not in stuffToHide; badges count whether they are dealt by number or
    /// set at fixed places.
    /// </summary>
    static readonly Dictionary<string, Func<LevelRecord, bool>> Appears = new()
    {
        ["stones"] = r => r.blockerCount > 0,
        ["badges"] = r => r.multiplierCount > 0 || r.startmultiplierPos.Count > 0,
        ["SWAP"] = r => !r.stuffToHide.Contains("Swap"),
        ["+2/3"] = r => !r.stuffToHide.Contains("Add Points"),
        ["the hint"] = r => !r.stuffToHide.Contains("Hint"),
    };

    /// <summary>
    /// Each row holds the key into Appears, the name of the card's object, and words its text must
    /// contain.
    /// </summary>
    public static TheoryData<string, string, string> Lessons => new()
    {
        { "stones", "Step Stone", "Stones take no letter" },
        { "badges", "Step Multiplier", "score double or triple" },
        { "SWAP", "Step Swap", "SWAP trades every letter not yet submitted" },
        { "+2/3", "Step Boost", "+2/3 adds 2 or 3 points" },
        { "the hint", "Step Hint", "? shows a good move" },
    };

    /// <summary>
    /// Gives the zero-based level number, the one a saved game uses, or -1 when no level qualifies.
    /// </summary>
    static int FirstLevel(Func<LevelRecord, bool> appears) =>
        LevelData.Parse(WordspanGame.BuiltInLevels()).Records.ToList().FindIndex(r => appears(r));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_first_level_with_a_rule_or_power_up_shows_its_lesson_as_it_starts(string what, string step, string says)
    {
        var level = FirstLevel(Appears[what]);
        Assert.True(level >= 0, $"no level has {what}");
        using var game = new GameFixture(level);
        game.LoadGame();
        game.Run(2f);

        // A missing card gives null and fails with the message below; two cards of one name throw
        // here.
        var card = GameManager.Instance.ui.tutorialHolder.Transform.Children.Select(c => c.SceneObject).SingleOrDefault(o => o.Name == step);
        Assert.True(card is { ActiveInHierarchy: true }, $"level {level + 1} brings {what} without its lesson");
        Assert.Contains(says, card!.GetComponentInChildren<TextLabel>()!.Text.Replace('\n', ' '));
    }

    [Fact]
    public void The_letter_choice_has_its_lesson_on_the_first_level_that_shows_its_button()
    {
        var level = FirstLevel(r => !r.stuffToHide.Contains("Choose"));
        Assert.Equal(Tutorials.PickALetter, LevelData.Parse(WordspanGame.BuiltInLevels()).Records[level].lesson);
    }
}

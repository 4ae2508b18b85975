/*
 * Checks how saved preferences turn into game state and back: the skin, the sound and haptic
 * settings, gift progress, and the scene a launch ends on. Most tests build a small board, set a
 * preference, call the manager that uses it, then compare the state or the stored value. The
 * managers are reached through static instances, so the board must be built before they are used.
 */
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Game;

public sealed class SavedProgressTests
{
    const string Level = """{"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"]}""";

    /// <summary>
    /// With three backgrounds, 7 % 3 gives 1 for both. For -1 the remainder stays -1 as the skin
    /// index, while the background becomes -1 + 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, 1, 1)] // three skins
    [InlineData(3, 0, 0)] // as many as there are skins wraps to the first
    [InlineData(-1, -1, 2)] // the remainder keeps the sign; the background still wraps into range
    public void The_saved_skin_wraps_by_the_number_of_backgrounds(int stored, int index, int background)
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Game.Prefs.SetInt("SkinIndex", stored);
        var backgrounds = BackgroundManager.Instance;

        backgrounds.SetBackGround();

        Assert.Equal(index, board.Manager.UnlockedSkinIndex);
        Assert.Equal(background, Array.FindIndex(backgrounds.backgrounds, b => b.ActiveSelf));
        Assert.Single(backgrounds.backgrounds, b => b.ActiveSelf);
    }

    /// <summary>
    /// Null leaves the keys unset, which shows that both settings are on by default.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)] // only 1 means on
    public void Settings_are_on_exactly_when_the_saved_value_is_one(int? stored, bool on)
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        if (stored is { } value)
        {
            board.Game.Prefs.SetInt("Sound", value);
            board.Game.Prefs.SetInt("Haptic", value);
        }

        Assert.Equal(on, AudioManager.Instance.Sound);
        Assert.Equal(on, HapticManager.Instance.Haptic);

        // On AudioManager this method flips the Sound setting, as the check of that key below
        // shows. A stored 2 counts as off, so toggling it writes 1, not 0.
        AudioManager.Instance.ToggleHaptic();
        HapticManager.Instance.ToggleHaptic();

        Assert.Equal(on ? 0 : 1, board.Game.Prefs.GetInt("Sound"));
        Assert.Equal(on ? 0 : 1, board.Game.Prefs.GetInt("Haptic"));
    }

    /// <summary>
    /// NaN has a row of its own because comparisons with it are false, so a plain range check can
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Gift_progress_is_stored_within_zero_and_one(float written, float stored)
    {
        using var board = new TestBoard(TestBoard.Level(Level));

        board.Manager.ui.GiftProgress = written;

        Assert.Equal(stored, board.Game.Prefs.GetFloat("GiftProgress"));
    }

    /// <summary>
    /// The step is 10 or 20 points, so either text is accepted. From 0.9 these would reach 100% and
    /// 110%, and the second is capped.
    /// </summary>
    [Theory]
    [InlineData(0f, "10%", "20%")]
    [InlineData(0.9f, "100%", "100%")] // never past a full bar
    public void A_cleared_level_adds_ten_or_twenty_percent(float before, string low, string high)
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Game.Prefs.SetFloat("GiftProgress", before);

        board.Manager.ui.OnGameOver(1);
        // Gives the progress display time to settle before label and bar are compared.
        board.Game.Run(0.5f);

        var shown = board.Manager.ui._progresPercent.Text;
        Assert.Contains(shown, new[] { low, high });
        // The bar shows what the percent says; a full one's gift has by now set the saved progress back to 0.
        Assert.Equal(float.Parse(shown.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) / 100, board.Manager.ui.giftProgressBar.FillAmount, 4);
    }

    /// <summary>
    /// Level 0 counts as a first launch and moves on from scene 0 to scene 1, the game; with level
    /// 3 saved, scene 0 stays active.
    /// </summary>
    [Fact]
    public void A_first_launch_skips_home_and_a_later_one_stays_there()
    {
        using var first = new Scenes.GameFixture(level: 0);
        first.World.LoadScene(0);
        first.Run(0.1f);
        Assert.Equal(1, first.World.ActiveScene!.Index);

        using var later = new Scenes.GameFixture(level: 3);
        later.World.LoadScene(0);
        later.Run(0.1f);
        Assert.Equal(0, later.World.ActiveScene!.Index);
    }
}

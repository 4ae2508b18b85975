using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Journey;

/// <summary>The level the game scene plays sets up all of it: the record, the lesson, the tutorial steps and the camera's band.</summary>
public sealed class PlayedLevelTests
{
    const int Daily = -1;

    [Theory]
    [InlineData(5, 0)] // the map's first level, with the saved level past the lessons: its lesson and its band
    [InlineData(5, 1)] // a level with tutorial steps
    [InlineData(0, 5)] // a level with neither, with the first lesson saved
    [InlineData(4, 4)] // the saved level itself
    [InlineData(0, Daily)] // the daily has no lesson, whatever the saved level teaches
    [InlineData(1, Daily)]
    public void The_scene_sets_up_the_lesson_steps_and_band_of_the_level_it_plays(int saved, int played)
    {
        using var game = new GameFixture(level: saved);
        var choice = LevelChoice.Of(game.World);
        var data = LevelCatalog.Load(game.World.Resources);
        if (played == Daily) choice.PlayDaily(new DailyPuzzle(new DateOnly(2026, 12, 25)));
        else choice.PlayLevel(game.Prefs, played);
        var record = played == Daily ? choice.Daily!.Record : data.Records[played];
        game.LoadGame();
        game.Run(1.5f);

        var manager = GameManager.Instance;
        var objects = game.World.ActiveScene!.Objects;
        var prompts = objects.Select(o => o.GetComponent<TutorialMannager>()).OfType<TutorialMannager>().Single();
        var framing = objects.Select(o => o.GetComponent<CameraFraming>()).OfType<CameraFraming>().Single();
        Assert.Equal(record.name, manager.currentLevel.name);
        Assert.Equal(record.lesson == Tutorials.FirstWord, prompts.onLetterPlacedSequance.Count > 0);
        Assert.Equal(record.lesson == Tutorials.PickALetter, prompts.powerUp is not null);
        Assert.Equal(record.tutorials.Length > 0, manager.ui.tutorialHolder.ActiveSelf);
        Assert.Equal(record.lesson.Length > 0 || record.tutorials.Length > 0 ? Hud.LessonTop : Hud.ControlsTop, framing.bottomBand);
    }

    /// <summary>The daily of 2026-12-25 as a player with level <paramref name="saved"/> saved meets it: its board, its tray, and the tray's next draws.</summary>
    static string DailyAsMet(int saved)
    {
        using var game = new GameFixture(level: saved);
        LevelChoice.Of(game.World).PlayDaily(new DailyPuzzle(new DateOnly(2026, 12, 25)));
        game.LoadGame();
        for (var frame = 0; frame < 600 && !(GameView.Find(game.World) is { } m && new GameView(game.World, m).Settled()); frame++) game.World.Step(GameFixture.Frame);
        var manager = GameView.Find(game.World)!;
        var view = new GameView(game.World, manager);
        return string.Join('/', view.Board().Rows()) + " " + GameView.Text(view.Tray()) + " " + string.Concat(Enumerable.Range(0, 80).Select(_ => manager.RandomLetter()));
    }

    [Theory]
    [InlineData(2)] // the level whose tray widens
    [InlineData(7)] // past the levels whose tray stands in order
    public void The_daily_is_the_same_puzzle_whatever_level_the_player_has_saved(int saved) =>
        Assert.Equal(DailyAsMet(0), DailyAsMet(saved));
}

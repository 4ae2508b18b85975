/*
 * Checks that a failing save is reported on screen once a run and in the log each time. The test
 * puts a folder where the progress file belongs, changes a preference to bring a save about, and
 * then repeats this after a change of scene.
 */
using Wordspan.Engine;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

public sealed class SaveNoticeTests
{
    [Fact]
    public void When_saving_fails_the_screen_says_so_once_a_run_and_the_log_on_every_failed_save()
    {
        using var game = new GameFixture(level: 3, seed: 2);
        var save = Path.Combine(game.Folder, "progress.json");
        File.Delete(save);
        Directory.CreateDirectory(save); // a folder in the save's place: no save can replace it
        game.World.LoadScene(0);
        game.Run(0.5f);
        Assert.False(Banner(game).ActiveSelf); // nothing has failed yet

        game.Prefs.SetInt("Sound", 0);
        game.Run(0.2f);
        Assert.True(Banner(game).ActiveSelf);
        game.Run(SaveNotice.ShownSeconds);
        Assert.False(Banner(game).ActiveSelf);

        game.LoadGame();
        game.Run(1.5f); // the level's start saves, and fails, again
        game.Prefs.SetInt("Sound", 1);
        game.Run(0.2f);

        Assert.False(Banner(game).ActiveSelf);
        Assert.True(game.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Could not save progress", StringComparison.Ordinal)) >= 2);
    }

    /// <summary>
    /// Looked up anew at each call, because LoadGame replaces the active scene and its objects.
    /// </summary>
    static SceneObject Banner(GameFixture game) => game.World.ActiveScene!.Objects.Single(o => o.Name == "Notices").GetComponent<SaveNotice>()!.banner;
}

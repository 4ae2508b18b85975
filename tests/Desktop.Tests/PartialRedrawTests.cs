using Wordspan.Bot;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;

namespace Wordspan.Desktop.Tests;

/// <summary>
/// The renderer draws the world again only where it changed since the last frame, and shows the picture it
/// kept everywhere else: every frame must still be the picture a renderer that never saw the last one draws.
/// </summary>
[Collection(nameof(WindowFixture))]
public sealed class PartialRedrawTests(WindowFixture window)
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// The boss level while the bot plays it: pieces dragged and dropped, tiles tweening in, words submitted
    /// (the camera shakes), frames that change nothing; each sampled frame against a fresh renderer's.
    /// </summary>
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 1000)]
    public void Each_frame_is_the_picture_drawn_whole(int width, int height)
    {
        window.Resize(width, height);
        using var data = new TemporaryFolder();
        using var world = WordspanGame.Create(new GameOptions(data.Path, Seed: 7), new Log { ThrowOnError = true });
        world.Screen.Resize(width, height);
        world.Prefs.SetInt(SaveKeys.LevelIndex, 9);
        world.LoadScene(SceneList.Game);
        using var renderer = new SceneRenderer(world.Resources, world.Log);
        var bot = new Autoplay(world, levels: 1);

        var sampled = 0;
        for (var frame = 0; frame < 600 && !bot.Done; frame++)
        {
            bot.BeforeStep();
            world.Step(Frame);
            var shown = WindowFixture.Draw(world, renderer);
            if (frame % 25 != 24) continue;
            using var fresh = new SceneRenderer(world.Resources, world.Log);
            var whole = WindowFixture.Draw(world, fresh);
            var differ = shown.Difference(whole).Count(d => d > 0);
            Assert.True(differ == 0, $"frame {frame}: {differ} pixels differ from the picture drawn whole");
            sampled++;
        }
        Assert.True(sampled >= 10, $"only {sampled} frames sampled");
    }
}

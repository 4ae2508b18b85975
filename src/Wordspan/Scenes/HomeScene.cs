using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.UI;
using Wordspan.Platform;

namespace Wordspan.Scenes;

/// <summary>Scene 0, home: the title in tiles, the strip of levels around the player's, play, statistics, the two switches, the settings, and About.</summary>
public static class HomeScene
{
    /// <summary>The Daily button's tag: today's puzzle still to play, or played.</summary>
    public const string NewTag = "NEW", DoneTag = "DONE";

    public static void Build(Scene scene)
    {
        scene.CreateObject("Loader").AddComponent<GameLoader>();
        var world = scene.World;
        // Read on a worker while the home screen shows, so that statistics and the first word find it ready.
        Records.KeptHistory.Of(world);

        var skies = Scenery.MenuCamera(scene);

        // The title in two rows of tiles; its first and last letters wear the start and end letters' mint.
        string[] rows = ["WORD", "SPAN"];
        for (var row = 0; row < rows.Length; row++)
        for (var i = 0; i < rows[row].Length; i++)
        {
            var position = new Vec3((i - 1.5f) * 1.02f + row * 0.35f - 0.17f, 4.1f - row * 1.1f, 0);
            var tilt = (i + row) % 2 == 0 ? -4 : 4;
            Scenery.Tile(scene, rows[row][i].ToString(), position, tilt, fixedLook: (row, i) is (0, 0) or (1, 3));
        }

        var audio = scene.CreateObject("Audio").AddComponent<AudioManager>();
        audio.click = new AudioClip("click");
        var haptics = scene.CreateObject("Haptics").AddComponent<HapticManager>();

        var root = scene.CreateObject("Interface");
        var canvas = root.Canvas();
        var shape = root.AddComponent<UI.ByShape>();
        (shape.canvas, shape.wideWidth) = (canvas, 1000);
        var level = GameManager.Following(world.Prefs.GetInt(SaveKeys.LevelIndex));
        LevelStrip.Create(root, Make.Center, new Vec2(0, -92)).OnLevelLoaded(level);
        root.Ui("Tagline", Make.Center, new Vec2(0, 20), new Vec2(480, 40)).Text("Build words from start to end", 24, Look.Ink, bold: true);
        var choice = LevelChoice.Of(world);
        var play = root.Button("Play", Make.Center, new Vec2(0, 130), new Vec2(320, 96), $"Play level {level}", Look.Accent, Rgba.White, 36, () =>
        {
            choice.PlaySaved();
            world.LoadScene(SceneList.Game);
        });
        play.SceneObject.Name = "Play";
        play.FocusFirst = true;
        root.Button("Levels", Make.Center, new Vec2(-82, 236), new Vec2(156, 64), "Levels", Look.Panel, Look.Ink, 24, () => world.LoadScene(SceneList.Map));
        Daily(root, choice);
        root.Button("Statistics", Make.Center, new Vec2(-82, 306), new Vec2(156, 52), "Statistics", Look.Panel, Look.Ink, TextSizes.Least,
            () => world.LoadScene(SceneList.Statistics));
        SettingsScreen? settings = null;
        root.Button("Skins", Make.Center, new Vec2(82, 306), new Vec2(156, 52), "Skins", Look.Panel, Look.Ink, TextSizes.Least, () => settings!.OpenSkins());

        // Small and out of the way, in the top corners: the settings, and the version and the licences for the curious.
        root.Button("Settings", Make.TopLeft, new Vec2(74, 40), new Vec2(124, 44), "Settings", Look.Panel, Look.Ink, TextSizes.Least, () => settings!.Open());
        root.Button("About", Make.TopRight, new Vec2(-64, 40), new Vec2(104, 44), "About", Look.Panel, Look.Ink, TextSizes.Least,
            () => world.LoadScene(SceneList.About));

        audio.toggles = [Setting(root, shape, "Sound", -1, audio.ToggleHaptic)];
        haptics.toggles = [Setting(root, shape, "Haptics", 1, haptics.ToggleHaptic)];
        settings = SettingsPanel.Create(root, audio, haptics);
        settings.skins.Worn += skin => Scenery.Wear(skies, skin);
        Notices.Create(scene);
    }

    /// <summary>
    /// Today's daily puzzle, with a tag on its corner saying whether today's is played ("NEW" or "DONE"), and the
    /// streak of days played under its caption once there is one.
    /// </summary>
    static void Daily(SceneObject root, LevelChoice choice)
    {
        var world = root.World;
        var today = Clock.Today(world);
        var results = DailyResults.Of(world);
        var streak = results.Streak(today);
        var button = root.Button("Daily", Make.Center, new Vec2(82, 236), new Vec2(156, 64), "Daily", Look.Panel, Look.Ink, 24, () =>
        {
            choice.PlayDaily(new DailyPuzzle(today));
            world.LoadScene(SceneList.Game);
        });
        var done = results.For(today) is not null;
        var tag = button.SceneObject.Ui("Today", Make.TopRight, new Vec2(-14, -4), new Vec2(76, 30));
        tag.Image("rounded", done ? Look.Valid : Look.Accent, blocks: false);
        tag.Ui("Caption", Make.Center, Vec2.Zero, new Vec2(76, 30)).Text(done ? DoneTag : NewTag, TextSizes.Least, Rgba.White, bold: true);
        if (streak == 0) return;
        button.SceneObject.GetComponentInChildren<TextLabel>()!.Transform.LocalPosition = new Vec3(0, -9, 0);
        button.SceneObject.Ui("Streak", Make.Center, new Vec2(0, 17), new Vec2(150, 20))
            .Text($"{streak}-day streak", TextSizes.Least, Look.AccentDark, bold: true);
    }

    /// <summary>
    /// An on/off pill showing the saved setting; a press flips the setting, which then updates the pill. It stands
    /// on <paramref name="side"/> (-1 left, 1 right): near the bottom edge of a tall window, beside Statistics in a wide one.
    /// </summary>
    static Toggle Setting(SceneObject root, UI.ByShape shape, string caption, int side, Action flip)
    {
        var size = new Vec2(200, 64);
        var o = root.Ui(caption, Make.Bottom, new Vec2(side * 110, -90), size);
        shape.Add(o.Rect!, new(Make.Bottom, new Vec2(side * 110, -90), size, Make.Center), new(Make.Center, new Vec2(side * 290, 306), size, Make.Center));
        o.Image("rounded", Look.Panel);
        o.Ui("Caption", Make.Center, new Vec2(-30, 0), new Vec2(112, 40)).Text(caption, 24, Look.Ink, bold: true);
        var toggle = Switch.Pill(o, new Vec2(60, 0));
        toggle.OnValueChanged.AddListener(_ => flip());
        return toggle;
    }
}

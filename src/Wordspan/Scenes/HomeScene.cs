using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;

namespace Wordspan.Scenes;

/// <summary>Scene 0, home: the title in tiles, the level the player stands at, play, and the two settings.</summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("Loader").AddComponent<GameLoader>();
        var world = scene.World;

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vec3(0, 0.6f, -12);
        cameraObject.AddComponent<Camera>().FieldOfView = 40;
        var skin = Look.Skins[0];
        cameraObject.Child("Sky", new Vec3(0, 0, 40)).Sprite("square", new Vec2(120, 80), skin.Sky, order: -100);

        const string title = "WORDSPAN";
        for (var i = 0; i < title.Length; i++)
        {
            var tile = scene.CreateObject(title[i].ToString());
            tile.Transform.Position = new Vec3((i - (title.Length - 1) * 0.5f) * 0.96f, 2.4f + (i % 2 == 0 ? 0.12f : -0.12f), 0);
            tile.Transform.LocalRotation = Rotation.Euler(0, 0, i % 2 == 0 ? -4 : 4);
            var start = i == 0 || i == title.Length - 1;
            tile.Child("Tile").Scaled(new Vec3(0.9f, 0.9f, 0.4f)).Mesh(MeshShape.Tile,
                new Material("body", start ? Look.MintEdge : Look.PaperEdge), new Material("face", start ? Look.Mint : Look.Paper) { Gloss = 0.45f });
            tile.Child("Letter", new Vec3(0, 0.03f, -0.21f)).Text(title[i].ToString(), 0.56f, Look.Ink, bold: true);
        }

        var audio = scene.CreateObject("Audio").AddComponent<AudioManager>();
        var haptics = scene.CreateObject("Haptics").AddComponent<HapticManager>();

        var root = scene.CreateObject("Interface");
        root.AddComponent<Canvas>();
        var level = world.Prefs.GetInt(SaveKeys.LevelIndex) + 1;
        root.Ui("Tagline", Make.Center, new Vec2(0, 20), new Vec2(480, 40)).Text("Build words from start to end", 24, Look.Ink, bold: true);
        var play = root.Button("Play", Make.Center, new Vec2(0, 130), new Vec2(320, 96), $"Play level {level}", Look.Accent, Rgba.White, 36,
            () => world.LoadScene(GameManager.GameScene));
        play.SceneObject.Name = "Play";

        audio.toggles = [Setting(root, "Sound", -110, audio.ToggleHaptic)];
        haptics.toggles = [Setting(root, "Haptics", 110, haptics.ToggleHaptic)];
    }

    /// <summary>An on/off pill whose check shows the saved setting; a press flips the setting, not the pill.</summary>
    static Toggle Setting(SceneObject root, string caption, float x, Action flip)
    {
        var o = root.Ui(caption, Make.Bottom, new Vec2(x, -90), new Vec2(190, 64));
        o.Image("rounded", Look.Panel);
        var toggle = o.AddComponent<Toggle>();
        o.Ui("Caption", Make.Center, new Vec2(-22, 0), new Vec2(120, 40)).Text(caption, 24, Look.Ink, bold: true);
        var check = o.Ui("Check", Make.Center, new Vec2(62, 0), new Vec2(40, 40));
        check.Image("circle", Look.Valid, blocks: false);
        check.Ui("Mark", Make.Center, Vec2.Zero, new Vec2(40, 40)).Text("✓", 24, Rgba.White, bold: true);
        toggle.Graphic = check;
        toggle.OnValueChanged.AddListener(_ => flip());
        return toggle;
    }
}

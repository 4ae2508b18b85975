using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Journey;
using Wordspan.Pieces;
using Wordspan.Records;
using Wordspan.UI;
using Wordspan.Words;

namespace Wordspan.Scenes;

/// <summary>Scene 1, the game: a board framed by the camera, the tray beneath it, the hand, and the interface.</summary>
public static class GameScene
{
    /// <summary>The tray's centre line, below row 0 of the board.</summary>
    const float TrayY = -1.75f;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var data = LevelCatalog.Load(world.Resources);
        var choice = LevelChoice.Of(world);
        var record = choice.Record(data, world.Prefs);

        var rig = scene.CreateObject("Camera Rig");
        var cameraObject = rig.Child("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        var shaker = cameraObject.AddComponent<CameraController>();
        shaker._shakeStrengh = 0.12f;

        var backgrounds = scene.CreateObject("Backgrounds").AddComponent<BackgroundManager>();
        backgrounds.backgrounds = [.. Look.Skins.Select(skin => Scenery.Sky(cameraObject, skin))];
        backgrounds.skinColors = [.. Look.Skins.Select(skin => skin.Letters)];

        var game = scene.CreateObject("Game").AddComponent<GameManager>();
        game.SceneObject.AddComponent<HistoryRecorder>();
        game.SceneObject.AddComponent<JourneyRecords>();
        if (choice.Daily is not null) game.SceneObject.AddComponent<DailyTargets>();
        var grid = scene.CreateObject("Grid").AddComponent<GridManager>();
        grid.gridTile = BoardTemplates.Cell;
        grid.SceneObject.AddComponent<WinningPath>().light = BoardTemplates.PathLight;
        var spawner = Tray(scene);
        var levels = scene.CreateObject("Levels").AddComponent<LevelManager>();
        var hand = Hand(scene);
        var audio = scene.CreateObject("Audio").AddComponent<AudioManager>();
        audio.pop = new AudioClip("pop");
        audio.onCorrect = new AudioClip("correct");
        audio.onComplete = new AudioClip("complete");
        audio.onInvalid = new AudioClip("invalid");
        audio.click = new AudioClip("click");
        var haptics = scene.CreateObject("Haptics").AddComponent<HapticManager>();
        var words = scene.CreateObject("Word Feedback").AddComponent<WordFeedback>();
        (words.rising, words.celebration, words.colour, words.celebratedColour) = (Effects.Rising, Effects.Celebration, Rgba.White, Look.Gold);

        var ui = Hud.Create(scene, record.tutorials, audio, haptics);
        ui.pauseMenu.settings.skins.Worn += _ => backgrounds.SetBackGround();
        Notices.Create(scene);
        Tutorials.Create(scene, ui, record.lesson);
        Hint(scene, ui);
        var keys = scene.CreateObject("Keys");
        var pad = keys.AddComponent<GamepadPlay>();
        (pad.ui, pad.spawner, pad.picking) = (ui, spawner, hand.SceneObject.GetComponent<ClickPlacing>()!);
        var shortcuts = keys.AddComponent<KeyboardShortcuts>();
        (shortcuts.ui, shortcuts.words) = (ui, ui.gameOverPanel.GetComponentInChildren<LevelWordList>(includeInactive: true)!);
        keys.AddComponent<RefusedSubmit>().ui = ui;
        var placing = keys.AddComponent<KeyboardPlacing>();
        (placing.ui, placing.grid, placing.hand, placing.spawner) = (ui, grid, hand, spawner);
        // Around the cell, so a letter resting there stays readable; ink, unlike the hint's, the word's and the badges' colours.
        placing.cursor = scene.CreateObject("Keyboard Cursor").Hidden().Sprite("frame", new Vec2(1.08f, 1.08f), Look.Ink.WithAlpha(0.85f), order: 9);

        levels.randomLevelIndex = data.RandomLevelIndex;
        var find = ObjectFinder(scene);
        levels._levels = [.. data.Records.Select((r, i) => r.CreateLevel((field, name) => find(i, r.name, field, name)))];
        levels.daily = choice.Daily?.Record.CreateLevel((field, name) => find(-1, "daily", field, name));
        Tutorials.CheckLessons(data);

        game.ui = ui;
        game.startingCell = LetterTemplates.Starting;
        game.normalCell = LetterTemplates.Normal;
        game._levelManager = levels;
        game._grid = grid;
        game._letterSpawner = spawner;
        game._camera = shaker;
        game.outline = BoardTemplates.Outline;

        var framing = rig.AddComponent<CameraFraming>();
        framing.view = camera;
        framing.grid = grid;
        framing.tray = spawner._background;
        framing.hud = ui.SceneObject.GetComponent<Canvas>()!;
        framing.bottomBand = Tutorials.BottomBand(record);
        ui.inGamePanel.GetComponent<ColumnWords>()!.framing = framing;
    }

    static LetterSpawner Tray(Scene scene)
    {
        var spawner = scene.CreateObject("Tray").AddComponent<LetterSpawner>();
        var background = spawner.SceneObject.Child("Tray Background", new Vec3(0, TrayY, 0.25f));
        background.Sprite("rounded", new Vec2(1, 1.3f), Look.Panel.WithAlpha(0.55f), order: -1);
        spawner._background = background.Transform;
        spawner.spawnPointPrefab = BoardTemplates.Slot;
        spawner._letterPrefab = LetterTemplates.Piece;
        spawner.borders = 0.5f;
        // A piece is about 0.96 wide; the hint's ring round it is 1.04 and pulses to 12 % more.
        spawner.slotRoom = 1.2f;
        return spawner;
    }

    /// <summary>The pointer's plane just in front of the board, the hand and its lift, and the surface the hand rests on.</summary>
    static HandScript Hand(Scene scene)
    {
        var input = scene.CreateObject("Input").AddComponent<InputManager>();
        input.Transform.Position = new Vec3(0, 0, -0.8f);
        input.finger = scene.CreateObject("Finger").Transform;
        var hand = scene.CreateObject("Hand").AddComponent<HandScript>();
        hand.lift = hand.SceneObject.Child("Lift").Transform;
        hand.liftPosition = new Vec3(0, 0.15f, -0.9f);
        input.hand = hand;
        input.surface = Layers.SurfaceMask;
        input.interactable = Layers.PieceMask;
        input.clicks = hand.SceneObject.AddComponent<ClickPlacing>();
        input.clicks.hand = hand;
        // Round the picked piece in its slot, in the keyboard cursor's ink: the piece the next click plays.
        input.clicks.mark = scene.CreateObject("Picked Mark").Hidden().Sprite("frame", new Vec2(1.08f, 1.08f), Look.Ink.WithAlpha(0.85f), order: 9);
        var surface = scene.CreateObject("Surface");
        surface.Transform.Position = new Vec3(0, 0, 0.1f);
        surface.Box(new Vec3(400, 400, 0.1f), Layers.Surface);
        return hand;
    }

    /// <summary>The hint button's second listener shows the best move: rings on the cells, a message when there is none.</summary>
    static void Hint(Scene scene, UiManager ui)
    {
        var hint = scene.CreateObject("Hint Display").AddComponent<HintDisplay>();
        hint._mark = new Template<SpriteRenderer>("Hint Mark", root =>
        {
            // The letter that goes here, drawn over the cell's marker and the ring.
            var letter = root.Child("Letter", new Vec3(0, 0.02f, -0.01f)).Text("", 0.5f, Look.AccentDark.WithAlpha(0.75f), bold: true);
            letter.Uppercase = true;
            letter.SortingOrder = 13;
            return root.Sprite("frame", new Vec2(1.04f, 1.04f), Look.Accent, order: 12);
        }) { LocalPosition = new Vec3(0, 0, -0.35f) };
        hint._message = ui.inGamePanel.Ui("Hint Message", Make.Top, new Vec2(0, 140), new Vec2(420, 52)).Hidden();
        hint._message.Image("rounded", Look.Ink.WithAlpha(0.88f), blocks: false);
        hint._message.Ui("Text", Make.Center, Vec2.Zero, new Vec2(400, 48)).Text(HintDisplay.NoMoveText, TextSizes.Least, Rgba.White, bold: true);
        hint._swapButton = ui._swapLetters.Transform;
        // A hopping piece's face rises to 0.65 before its slot.
        hint._trayMarkLift = 0.75f;
        ui._hint._button.OnClick.AddListener(hint.Show);
    }

    /// <summary>Finds the scene object a level record names; a missing one is an error naming the record.</summary>
    static Func<int, string, string, string, SceneObject> ObjectFinder(Scene scene)
    {
        var byName = new Dictionary<string, SceneObject>();
        foreach (var o in scene.Objects) byName.TryAdd(o.Name, o);
        return (index, record, field, name) => byName.TryGetValue(name, out var o)
            ? o
            : throw new LevelDataException($"{LevelDataException.Describe(index, record)}, field {field}: the game scene has no object '{name}'.");
    }
}

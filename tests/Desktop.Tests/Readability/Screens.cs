using Wordspan.Board;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// Every screen a player reads, reached as a player reaches it: the real game on a data folder of its own, the
/// bot's pointer where a level has to be won first, and the screen's own buttons.
/// </summary>
internal static class Screens
{
    const float Frame = 1 / 60f;

    /// <summary>Thirteen levels in, stars on most of them, so that the map shows won, open and locked levels.</summary>
    const string Won = """
        {"levels": {"0": {"points": 5, "stars": 2}, "1": {"points": 9, "stars": 3}, "2": {"points": 30, "stars": 2}, "3": {"points": 20, "stars": 2},
         "4": {"points": 12, "stars": 3}, "5": {"points": 20, "stars": 1}, "6": {"points": 70, "stars": 3}, "7": {"points": 33, "stars": 2},
         "8": {"points": 28, "stars": 1}, "9": {"points": 41, "stars": 2}, "10": {"points": 35, "stars": 2}, "11": {"points": 60, "stars": 3},
         "12": {"points": 9, "stars": 2}}}
        """;

    public static readonly IReadOnlyDictionary<string, Action<World>> All = new Dictionary<string, Action<World>>
    {
        ["loading"] = world => Play(world, 0, seconds: 0.3f),
        ["home"] = world =>
        {
            world.Prefs.SetInt(SaveKeys.LevelIndex, 13);
            Open(world, SceneList.Home);
        },
        ["first level"] = world => Play(world, 0),
        ["framed word"] = world =>
        {
            Play(world, 0);
            // A on the free cell between the start's C and the end's T: CAT, framed with its score.
            var grid = GridManager.Instance;
            var start = grid.Grid.SelectMany(column => column).First(c => c.PlacedCell is not null).Index;
            BoardText.Lay(grid, (x, y) => (x, y) == (start.x + 1, start.y) ? 'a' : '.');
            Run(world, 1);
        },
        ["refused word"] = world =>
        {
            Play(world, 0);
            // Z between the start's C and the end's T: CZT, framed red, and the HUD's note says why.
            var grid = GridManager.Instance;
            var start = grid.Grid.SelectMany(column => column).First(c => c.PlacedCell is not null).Index;
            BoardText.Lay(grid, (x, y) => (x, y) == (start.x + 1, start.y) ? 'z' : '.');
            Run(world, 1);
        },
        ["stones and badges"] = world =>
        {
            Play(world, 6);
            // A letter on a badge with no letter beside it, so that its factor is measured where a tile lies on it.
            var grid = GridManager.Instance;
            var badge = grid.Grid.SelectMany(column => column).First(c => c.multiplier is not null && !Beside(grid, c.Index).Any(n => n.PlacedCell is not null));
            BoardText.Lay(grid, (x, y) => (x, y) == (badge.Index.x, badge.Index.y) ? 'e' : '.');
            Run(world, 1);
        },
        ["boss"] = world => Play(world, 9),
        ["letter choice"] = world =>
        {
            Play(world, 6);
            GameManager.Instance.ui.ChooseLetter();
            Run(world, 1);
        },
        ["game over"] = world => Win(world, levels: 1),
        ["words"] = world =>
        {
            Win(world, levels: 1);
            var list = world.ActiveScene!.Objects.Select(o => o.GetComponent<LevelWordList>()).OfType<LevelWordList>().Single();
            list.Open();
            list.Choose(0);
            Run(world, 1);
        },
        ["skins"] = world =>
        {
            world.Prefs.SetInt(SaveKeys.LevelIndex, 13);
            Open(world, SceneList.Home);
            world.ActiveScene!.Objects.Select(o => o.GetComponent<SkinPicker>()).OfType<SkinPicker>().Single().Open();
            Run(world, 1);
        },
        ["settings"] = world =>
        {
            world.Prefs.SetInt(SaveKeys.LevelIndex, 13);
            Open(world, SceneList.Home);
            Find<SettingsScreen>(world).Open();
            Run(world, 1);
        },
        ["keys and buttons"] = world =>
        {
            world.Prefs.SetInt(SaveKeys.LevelIndex, 13);
            Open(world, SceneList.Home);
            Find<SettingsScreen>(world).OpenKeys();
            Run(world, 1);
        },
        ["pause"] = world =>
        {
            Play(world, 3);
            world.Keyboard.ReportPressed(Engine.Key.Escape);
            Run(world, 1);
        },
        ["leave"] = world =>
        {
            Play(world, 3);
            Find<LeaveConfirm>(world).Ask("Leave", 2, () => { });
            Run(world, 1);
        },
        ["map"] = world =>
        {
            world.Prefs.SetInt(SaveKeys.LevelIndex, 13);
            Open(world, SceneList.Map);
        },
        ["about"] = world => Open(world, SceneList.About),
        ["statistics"] = world =>
        {
            Win(world, levels: 2);
            Open(world, SceneList.Statistics);
        },
    };

    /// <summary>
    /// Whether <paramref name="label"/> is a text of the interface behind the open panel (the settings, the pause
    /// menu, a card): under the panel's shade, and maybe partly under the panel, it is not there to be read.
    /// </summary>
    public static bool BehindPanel(World world, TextLabel label)
    {
        if (!world.Interface.IsModal || label.SceneObject.Rect is null) return false;
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (world.Interface.IsTopModal(t.SceneObject)) return false;
        return true;
    }

    static T Find<T>(World world) where T : class =>
        world.ActiveScene!.Objects.Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>The records a screen starts from, written before the game opens its data folder: levels won, for the menus.</summary>
    public static string? Records(string screen) => screen is "home" or "skins" or "map" or "settings" or "keys and buttons" ? Won : null;

    static IEnumerable<GridCell> Beside(GridManager grid, Int2 p) =>
        new[] { new Int2(p.x - 1, p.y), new Int2(p.x + 1, p.y), new Int2(p.x, p.y - 1), new Int2(p.x, p.y + 1) }.Where(grid.Contains).Select(n => grid.Grid[n.x][n.y]);

    static void Open(World world, int scene)
    {
        world.LoadScene(scene);
        Run(world, 1.5f);
    }

    static void Play(World world, int level, float seconds = 3)
    {
        world.Prefs.SetInt(SaveKeys.LevelIndex, level);
        world.LoadScene(SceneList.Game);
        Run(world, seconds);
    }

    /// <summary>The bot wins levels from the first on; the last one's game-over card is left up, its table run in.</summary>
    static void Win(World world, int levels)
    {
        Play(world, 0, seconds: 0);
        var bot = new Autoplay(world, levels);
        // The bot goes on to press Next after its last win: the hand stops as the last card shows.
        bool LastCard() => bot.LevelsWon == levels && GameManager.Instance.ui.gameOverPanel.ActiveInHierarchy;
        for (var frame = 0; frame < 60 * 600 && !bot.Done && !LastCard(); frame++)
        {
            bot.BeforeStep();
            world.Step(Frame);
        }
        Assert.True(LastCard(), "the bot did not win its levels in ten minutes of play");
        // The hand leaves the window, so that the control under its last tap is not drawn hovered.
        world.Pointer.Report(new Vec2(-100, -100), false);
        Run(world, 4);
    }

    static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Pointer.Report(world.Pointer.Position, false);
            world.Step(Frame);
        }
    }
}

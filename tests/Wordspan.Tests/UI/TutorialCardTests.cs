using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>The lessons' prompt cards, played through at every window shape the game allows: none lies over a control, the tray or the board.</summary>
public sealed class TutorialCardTests
{
    /// <summary>Every level whose record or lesson has prompts, in the game's windows and a tall narrow one.</summary>
    public static TheoryData<int, int, int> LessonsAndWindows() => OnScreen.LevelsInWindows([0, 1, 2, 3, 4, 5, 6], [.. OnScreen.Windows, (480, 1000)]);

    [Theory]
    [MemberData(nameof(LessonsAndWindows))]
    public void No_card_covers_a_shown_control_the_tray_or_the_board(int level, int width, int height)
    {
        using var game = OnScreen.Game(level, width, height);
        var cardsSeen = new HashSet<SceneObject>();

        game.Run(3f); // the opening cards, and the one shown two seconds in
        CheckCards(game, cardsSeen);
        // The first letter, beside the start letter, steps the first lesson on to its next card.
        var grid = GridManager.Instance;
        var piece = GameManager.Instance._letterSpawner.SpawnPoints.First(s => s.spawnedShape is not null).spawnedShape!;
        new Player(game).Drag(piece.Transform.Position, grid.Grid[grid.startPoint.x + 1][grid.startPoint.y].Transform.Position);
        CheckCards(game, cardsSeen);

        Assert.NotEmpty(cardsSeen);
    }

    static void CheckCards(GameFixture game, HashSet<SceneObject> seen)
    {
        var ui = GameManager.Instance.ui;
        var elements = OnScreen.Elements(game.World);
        var cards = elements.Where(e => e.Object.Name == "Card" || e.Object.Transform.Parent == ui.tutorialHolder.Transform);
        var covered = elements
            .Where(e => e.Object.GetComponent<Button>() is not null && OnScreen.Under(e.Object, ui.inGamePanel))
            .Select(e => (e.Object.Name, e.Rect))
            .Append(("the tray", OnScreen.Tray(game.World)))
            .Append(("the board", OnScreen.Board(game.World)))
            .ToArray();
        foreach (var card in cards)
        {
            seen.Add(card.Object);
            var prompt = card.Object.Name == "Card" ? card.Object.Transform.Parent!.SceneObject.Name : card.Object.Name;
            foreach (var (name, rect) in covered)
                Assert.False(OnScreen.Overlap(card.Rect, rect), $"{prompt} {card.Rect} covers {name} {rect}");
        }
    }
}

using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Solver;

namespace Wordspan.Journey;

/// <summary>
/// The daily puzzle's par and three-star line, from the same search as the pack's (<see cref="ParSearch"/>). It
/// runs on a worker once the date's board is laid out, since it takes a few tenths of a second, and is kept for the
/// run, so that a Restart finds it at once. Until it is done the HUD shows no targets; a game that ends first waits
/// for it (<see cref="Finish"/>), so its stars count against them too.
/// </summary>
public sealed class DailyTargets : Behaviour
{
    GameManager game = null!;
    Task<StarTargets?>? search;

    protected override void Awake()
    {
        game = SceneObject.GetComponent<GameManager>()!;
        game.LevelGenerated += Begin;
    }

    void Begin()
    {
        if (LevelChoice.Of(World).Daily is not { } daily) return;
        var state = PuzzleState.Of(game);
        var swaps = game.currentLevel.swapLettersCount;
        var words = SolverWords.For(World.Resources);
        search = World.Resources.GetOrAddAsset($"daily targets {daily.Text}",
            () => Task.Run(() => new ParSearch(words).Measure(state, swaps).Targets));
    }

    protected override void Update()
    {
        if (search is { IsCompleted: true }) Apply();
    }

    /// <summary>The targets set before the game's result is counted, waiting for the search if it is still at work.</summary>
    public void Finish()
    {
        if (search is null) return;
        try
        {
            search.Wait();
        }
        catch (AggregateException) { } // told once, by Apply
        Apply();
    }

    void Apply()
    {
        var done = search!;
        search = null;
        if (done.IsFaulted)
        {
            World.Log.Warning($"The daily puzzle's par could not be worked out; its wins earn one star: {done.Exception!.InnerException?.Message}");
            return;
        }
        if (done.Result is not { } targets) return;
        (game.currentLevel.par, game.currentLevel.threeStarLine) = (targets.TwoStars, targets.ThreeStars);
        game.ui.targets.Show(targets, JourneyRecords.BestPoints(World, game.LevelIndex));
        game.ui.targets.Reach(game.Points);
    }
}

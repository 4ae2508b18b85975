using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;

namespace Wordspan.Records;

/// <summary>
/// Keeps the game scene's words and its finished level in the word history (<see cref="KeptHistory"/>), each as it
/// happens, dated by the run's <see cref="Clock"/>.
/// </summary>
public sealed class HistoryRecorder : Behaviour
{
    /// <summary>The game controller this recorder stands beside, on the same object.</summary>
    GameManager game = null!;

    DateOnly Today => Clock.Today(World);

    /// <summary>The level number played, or null for a daily puzzle.</summary>
    int? Level => game.PlayedLevel;

    protected override void Start()
    {
        game = SceneObject.GetComponent<GameManager>()!;
        KeptHistory.Of(World);
        RecordsStore.PrepareInBackground();
        game.WordScored += word => KeptHistory.Of(World).Keep(history => history.Add(new WordRecord(word.Word, Level, word.Points, Today)));
        game.LevelFinished += won => KeptHistory.Of(World).Keep(history => history.Add(new LevelResult(Level, game.Points, won, Today)));
    }
}

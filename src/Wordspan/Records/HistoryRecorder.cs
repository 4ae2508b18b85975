using System.Text.Json;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;

namespace Wordspan.Records;

/// <summary>
/// Keeps the game scene's words and its finished level in the word history, each as it happens, dated by the
/// run's <see cref="Clock"/>. The history is read once, on a
/// worker as the scene starts, and kept: years of play read back at every word held its frame for tens of
/// milliseconds.
/// </summary>
public sealed class HistoryRecorder : Behaviour
{
    /// <summary>The game controller this recorder stands beside, on the same object.</summary>
    GameManager game = null!;

    RecordsStore Records => RecordsStore.Of(World);

    DateOnly Today => Clock.Today(World);

    /// <summary>The level number played, or null for a daily puzzle.</summary>
    int? Level => game.PlayedLevel;

    (RecordsStore Store, Task<WordHistory> History)? kept;

    protected override void Start()
    {
        game = SceneObject.GetComponent<GameManager>()!;
        kept = (Records, WordHistory.ReadInBackground(Records));
        game.PiecePlaced += RecordsStore.PrepareInBackground;
        game.WordScored += word => Keep(history => history.Add(new WordRecord(word.Word, Level, word.Points, Today)));
        game.LevelFinished += won => Keep(history => history.Add(new LevelResult(Level, game.Points, won, Today)));
    }

    void Keep(Action<WordHistory> add)
    {
        var history = History(Records);
        add(history);
        history.Save(Records);
    }

    WordHistory History(RecordsStore records)
    {
        if (kept?.Store != records) kept = (records, Task.FromResult(WordHistory.Read(records)));
        try
        {
            return kept.Value.History.GetAwaiter().GetResult();
        }
        catch (JsonException)
        {
            var history = WordHistory.Read(records);
            kept = (records, Task.FromResult(history));
            return history;
        }
    }
}

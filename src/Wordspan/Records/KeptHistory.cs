using System.Text.Json;
using Wordspan.Engine;

namespace Wordspan.Records;

/// <summary>
/// The run's word history, parsed once on a worker and kept: years of play are a megabyte of text, and parsing it
/// again held the frame of each word and of the statistics screen for tens of milliseconds. The home screen starts
/// the read, so the history is ready by the time a level or the statistics need it; the game scene adds to the same
/// copy as it saves it. A new store (a test's) is read afresh.
/// </summary>
public sealed class KeptHistory
{
    readonly RecordsStore records;
    Task<WordHistory> history;

    KeptHistory(RecordsStore records) => (this.records, history) = (records, WordHistory.ReadInBackground(records));

    /// <summary>The world's kept history, its read started if it was not yet.</summary>
    public static KeptHistory Of(World world)
    {
        var records = RecordsStore.Of(world);
        var kept = world.Services.TryGet<KeptHistory>();
        if (kept?.records == records) return kept;
        kept = new KeptHistory(records);
        world.Services.Set(kept);
        return kept;
    }

    /// <summary>The history, waiting for the read if it is still going.</summary>
    public WordHistory History
    {
        get
        {
            try
            {
                return history.GetAwaiter().GetResult();
            }
            catch (JsonException)
            {
                // Read again where it warns of it, once, and starts afresh.
                var read = WordHistory.Read(records);
                history = Task.FromResult(read);
                return read;
            }
        }
    }

    /// <summary>Adds to the history with <paramref name="add"/> and saves it.</summary>
    public void Keep(Action<WordHistory> add)
    {
        var kept = History;
        add(kept);
        kept.SaveInBackground(records);
    }
}

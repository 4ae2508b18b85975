using Wordspan.Engine;

namespace Wordspan.Meanings;

/// <summary>Where a look-up stands: the definitions still loading, a meaning found, none for the word, or none at all.</summary>
public enum LookUp { Loading, Found, NotFound, Unavailable }

/// <summary>
/// The run's definitions, read on a worker thread the first time anything asks, so that no frame waits for them:
/// until they are in, a look-up answers <see cref="LookUp.Loading"/> and the caller asks again on a later frame.
/// Only the finished definitions cross from the worker, and they never change afterwards.
/// </summary>
public sealed class WordMeanings
{
    public const string AssetName = "word meanings";

    readonly Task<Definitions> loading;
    readonly Log log;
    bool failureLogged;

    /// <param name="load">Reads the definitions; it runs on a worker thread.</param>
    public WordMeanings(Func<Definitions> load, Log log)
    {
        this.log = log;
        loading = Task.Run(load);
    }

    /// <summary>The run's one instance, its loading started by the first call.</summary>
    public static WordMeanings Of(World world) => world.Resources.GetOrAddAsset(AssetName, () =>
    {
        // The hint's search reads the same definitions; whichever asks first reads them, on its worker.
        var resources = world.Resources;
        return new WordMeanings(() => Definitions.Shared(resources), world.Log);
    });

    /// <summary>The meaning of <paramref name="word"/> if the definitions are in; never waits for them.</summary>
    public LookUp TryFind(string word, out Meaning? meaning)
    {
        meaning = null;
        if (!loading.IsCompleted) return LookUp.Loading;
        if (!loading.IsCompletedSuccessfully)
        {
            if (!failureLogged)
            {
                failureLogged = true;
                log.Warning($"Word meanings are not available: {loading.Exception?.InnerException?.Message}");
            }
            return LookUp.Unavailable;
        }
        meaning = loading.Result.Find(word);
        return meaning is null ? LookUp.NotFound : LookUp.Found;
    }
}

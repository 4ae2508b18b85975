/*
 * Tests that a look-up answers at once while the definitions load in the background, and what it
 * answers once loading has ended. The tests poll TryFind until it stops returning Loading, for ten
 * seconds at most, and then check the settled answer.
 */
using Wordspan.Engine;
using Wordspan.Meanings;

namespace Wordspan.Tests.Meanings;

public sealed class WordMeaningsTests
{
    /// <summary>
    /// Holds one entry and no exceptions, so "cats" can be found only through the plural rule.
    /// </summary>
    internal static Definitions Small() => Definitions.Decode(Definitions.Encode(
        [new("cat", PartOfSpeech.Noun, 18, ["feline mammal usually having thick soft fur", "an informal term for a youth or man"])], []));

    [Fact]
    public void A_look_up_never_waits_for_the_definitions()
    {
        using var gate = new ManualResetEventSlim();
        var meanings = new WordMeanings(() =>
        {
            // Holds the loader back until the test opens the gate, so the first look-up is certain
            // to come before the definitions are ready.
            gate.Wait();
            return Small();
        }, new Log());

        Assert.Equal(LookUp.Loading, meanings.TryFind("cats", out var early));
        Assert.Null(early);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => meanings.TryFind("cats", out _) != LookUp.Loading, TimeSpan.FromSeconds(10)));
        Assert.Equal(LookUp.Found, meanings.TryFind("cats", out var meaning));
        Assert.Equal("cat", meaning!.BaseForm);
        Assert.Equal(LookUp.NotFound, meanings.TryFind("zzxq", out _));
    }

    [Fact]
    public void Definitions_that_fail_to_load_are_unavailable_with_one_warning()
    {
        var log = new Log();
        var lines = new List<LogLine>();
        log.AddSink(lines.Add);
        var meanings = new WordMeanings(() => throw new InvalidDataException("broken at line 3"), log);

        Assert.True(SpinWait.SpinUntil(() => meanings.TryFind("cat", out _) != LookUp.Loading, TimeSpan.FromSeconds(10)));
        Assert.Equal(LookUp.Unavailable, meanings.TryFind("dog", out _));
        // Single fails on a second warning, so repeated look-ups after the failure must not log
        // again.
        Assert.Contains("broken at line 3", Assert.Single(lines, l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void One_run_loads_the_definitions_once_and_without_them_finds_none()
    {
        // The resource store is empty, so loading fails and the look-ups settle on Unavailable.
        using var world = new World([], new Log(), new PrefsStore(null, new Log()), new ResourceStore(), new GameRandom(1));
        var meanings = WordMeanings.Of(world);

        Assert.Same(meanings, WordMeanings.Of(world));
        Assert.True(SpinWait.SpinUntil(() => meanings.TryFind("cat", out _) != LookUp.Loading, TimeSpan.FromSeconds(10)));
        Assert.Equal(LookUp.Unavailable, meanings.TryFind("cat", out _));
    }
}

using Wordspan.Engine;
using Wordspan.Engine.Tests.Storage;
using Wordspan.Game;
using Wordspan.Records;
using Wordspan.RecordsStress;
using Wordspan.Rewards;
using Wordspan.Tests.Records;

namespace Wordspan.Tests.Rewards;

/// <summary>
/// Gifts under SIGKILL: a separate process fills the bar and opens its gift in a loop (<see cref="GiftSchedule"/>)
/// and is killed at random moments, over and over on one data folder. After every kill and the next start's
/// settling, each power-up holds exactly one use per gift given, and the gifts given and still due add up to
/// the bars filled: none lost, none given twice.
/// </summary>
public sealed class GiftKillTests() : StorageFolder("gift-kill-")
{
    const int Kills = 25, MostKills = 100, EnoughGifts = 10;

    [Fact]
    public void Every_kill_leaves_each_gift_given_once_or_still_due()
    {
        var recordsFile = Path.Combine(folder, RecordsStore.FileName);
        var random = new Random(29);
        var (cutShort, kill) = (0, 0);
        // On a busy machine the writer gives fewer gifts before each kill: it is killed until it has given enough.
        for (; kill < MostKills && (kill < Kills || cutShort < 3 || Given(recordsFile) < EnoughGifts); kill++)
        {
            var reported = RecordsKillTests.KillWhileWriting(recordsFile, TimeSpan.FromMilliseconds(random.NextDouble() * 80), "gifts");

            var prefs = new PrefsStore(GiftSchedule.ProgressFile(recordsFile), log);
            var records = new RecordsStore(recordsFile, log);
            if (records.Read<RewardsRecord>(PlayerRewards.Section)?.Owed is not null || prefs.GetFloat(SaveKeys.GiftProgress) >= 1) cutShort++;
            var rewards = new PlayerRewards(prefs, records);
            rewards.Settle();

            Assert.Empty(lines);
            var (given, due) = (rewards.Gifts, prefs.GetFloat(SaveKeys.GiftProgress) >= 1 ? 1 : 0);
            var uses = new PowerUps(prefs);
            Assert.All(new[] { uses.SwapLettersCount, uses.ChooseLetterCount, uses.AddPontsCount, uses.HintCount },
                count => Assert.True(count == given, $"kill {kill}: {count} uses after {given} gifts"));
            Assert.InRange(given, reported, reported + 1);
            Assert.InRange(given + due, reported, reported + 1);
        }
        Assert.True(Given(recordsFile) >= EnoughGifts, $"the writer gave {Given(recordsFile)} gifts in {kill} runs");
        Assert.True(cutShort >= 3, $"only {cutShort} of {kill} kills landed inside a gift");
    }

    int Given(string recordsFile) => new PlayerRewards(new PrefsStore(GiftSchedule.ProgressFile(recordsFile), log), new RecordsStore(recordsFile, log)).Gifts;
}

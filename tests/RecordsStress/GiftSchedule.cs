using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Records;
using Wordspan.Rewards;

namespace Wordspan.RecordsStress;

/// <summary>
/// Gift after gift, as the game gives them: the bar fills, its gift is opened, and the number of gifts given is
/// printed. With one skin, every gift is a bundle that adds a use to each power-up, so a sound save holds as many
/// uses of each as gifts given, and a full bar is a gift still to give.
/// </summary>
public static class GiftSchedule
{
    public const int Skins = 1;

    public static string ProgressFile(string recordsFile) => Path.Combine(Path.GetDirectoryName(recordsFile)!, "progress.json");

    public static void Run(RecordsStore records, PrefsStore prefs)
    {
        var rewards = new PlayerRewards(prefs, records);
        // As a start does: a reward cut short first, then a full bar's gift at the next game over.
        rewards.Settle();
        if (prefs.GetFloat(SaveKeys.GiftProgress) >= 1) rewards.OpenGift(Skins);
        Console.Out.WriteLine(rewards.Gifts);
        while (true)
        {
            prefs.SetFloat(SaveKeys.GiftProgress, 1);
            rewards.OpenGift(Skins);
            Console.Out.WriteLine(rewards.Gifts);
        }
    }
}

/*
 * Checks how a filled gift bar becomes a reward, first through the game-over screen of a running
 * board and then on bare stores in a folder. The board tests go through GameOverAt, which sets the
 * bar, ends the level and hands back what the reveal card gave. The disk tests skip the screen:
 * they write progress and records as two files, then open both again with fresh stores, as a
 * restart would. A gift touches both files, so the last test builds the state between the two
 * writes by hand.
 */
using Wordspan.Engine;
using Wordspan.Engine.Tests.Storage;
using Wordspan.Game;
using Wordspan.Records;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Rewards;

/// <summary>The gift of a full bar: skins in order, then power-ups, saved before it shows, and the bar starting again.</summary>
public sealed class GiftTests() : StorageFolder("gifts-")
{
    static readonly string Level = TestBoard.Level(TestBoard.Open());

    /// <summary>Ends the level with the bar at <paramref name="before"/> and waits until the gift's card has popped up.</summary>
    static Gift? GameOverAt(TestBoard board, float before)
    {
        // The bar is written straight into the saved progress, so what OnGameOver adds comes on
        // top of exactly this value.
        board.Game.Prefs.SetFloat(SaveKeys.GiftProgress, before);
        board.Manager.ui.OnGameOver(1);
        // The wait has to outlast the pop yet end while the card is held, because callers check
        // that it is still showing.
        board.Game.Run(0.35f + GiftReveal.PopTime + 0.1f);
        return board.Manager.ui.giftReveal.Given;
    }

    [Fact]
    public void A_full_bar_unlocks_the_skins_in_order_then_gives_power_ups_and_starts_again()
    {
        // One board serves all the rounds, so gifts, skins and power-up counts build up from one
        // game over to the next.
        using var board = new TestBoard(Level);
        var ui = board.Manager.ui;
        var prefs = board.Game.Prefs;
        var skins = Look.Skins.Length;

        // Skin 0 needs no gift, so skins − 1 gifts unlock the rest. With three skins, gifts 1 and
        // 2 bring skins 1 and 2, and gifts 3 and 4 are both bundles.
        for (var gift = 1; gift <= skins + 1; gift++)
        {
            // The var pattern matches whatever it is given and only names the object inside the
            // expression. The four counts are copied out before the game over, and p is read again
            // afterwards for the comparison.
            var counters = new PowerUps(prefs) is var p ? (p.SwapLettersCount, p.ChooseLetterCount, p.AddPontsCount, p.HintCount) : default;
            // A game over adds at least 0.09, as the test of a bar short of full checks, so 0.95
            // is sure to pass 1.
            var given = GameOverAt(board, 0.95f)!;

            Assert.True(ui.giftReveal.card.ActiveSelf);
            // The label still shows the full bar while the saved value is already 0, so screen and
            // storage differ on purpose until the card goes.
            Assert.Equal("100%", ui._progresPercent.Text);
            Assert.Equal(0f, prefs.GetFloat(SaveKeys.GiftProgress)); // saved already, while the card shows
            Assert.Equal(gift, PlayerRewards.Of(board.Game.World).Gifts);
            if (gift < skins)
            {
                Assert.Equal(gift, given.Skin);
                Assert.Equal(gift, prefs.GetInt(SaveKeys.SkinIndex)); // worn from the next level
                // The count includes skin 0, hence one more than the gifts given.
                Assert.Equal(gift + 1, PlayerRewards.Of(board.Game.World).UnlockedSkins);
                Assert.Contains(Look.Skins[gift].Name, ui.giftReveal.detail.Text);
            }
            else
            {
                Assert.Null(given.Skin);
                Assert.Equal(PowerUpBundle.Gift, given.Bundle);
                var b = PowerUpBundle.Gift;
                Assert.Equal((counters.Item1 + b.Swap, counters.Item2 + b.Choose, counters.Item3 + b.AddPoints, counters.Item4 + b.Hint),
                    (p.SwapLettersCount, p.ChooseLetterCount, p.AddPontsCount, p.HintCount));
                Assert.Equal(b.Text, ui.giftReveal.detail.Text);
                Assert.Equal(skins - 1, prefs.GetInt(SaveKeys.SkinIndex)); // a bundle leaves the skin worn alone
            }

            // The card must be gone and the bar empty before the next round, or that round would
            // find the last gift's screen.
            board.Game.Run(GiftReveal.HoldTime + 1f);
            Assert.False(ui.giftReveal.card.ActiveSelf);
            Assert.Equal("0%", ui._progresPercent.Text);
            Assert.Equal(0f, ui.giftProgressBar.FillAmount);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.75f)]
    public void A_bar_short_of_full_gives_nothing(float before)
    {
        using var board = new TestBoard(Level);

        Assert.Null(GameOverAt(board, before));
        Assert.False(board.Manager.ui.giftReveal.card.ActiveSelf);
        Assert.Equal(0, PlayerRewards.Of(board.Game.World).Gifts);
        // The gain lies between 0.09 and 0.21. From 0.75 that reaches 0.96 at the most, still
        // below the 1 that earns a gift.
        Assert.InRange(board.Game.Prefs.GetFloat(SaveKeys.GiftProgress), before + 0.09f, before + 0.21f);
    }

    [Fact]
    public void A_gift_is_on_disk_when_it_returns_and_the_next_start_finds_it()
    {
        var (progress, recordsFile) = (Path.Combine(folder, "progress.json"), Path.Combine(folder, RecordsStore.FileName));
        var prefs = new PrefsStore(progress, log);
        prefs.SetFloat(SaveKeys.GiftProgress, 1);
        // Neither store is flushed or closed here, so whatever OpenGift had not yet written when
        // it returned would be missing from the stores opened next.
        new PlayerRewards(prefs, new RecordsStore(recordsFile, log)).OpenGift(skins: 3);

        var (again, records) = (new PrefsStore(progress, log), new RecordsStore(recordsFile, log));
        var rewards = new PlayerRewards(again, records);
        Assert.Equal((1, 2), (rewards.Gifts, rewards.UnlockedSkins));
        Assert.True(rewards.IsUnlocked(1));
        Assert.False(rewards.IsUnlocked(2));
        Assert.Equal(1, again.GetInt(SaveKeys.SkinIndex));
        Assert.Equal(0f, again.GetFloat(SaveKeys.GiftProgress));
        // An empty Owed means the saved progress has taken everything, and a later start has
        // nothing left to settle.
        Assert.Null(records.Read<RewardsRecord>(PlayerRewards.Section)!.Owed);
        Assert.Empty(lines);
    }

    /// <summary>A crash after the gift was kept and before the saved keys took it: the next start sets them, once.</summary>
    [Fact]
    public void A_gift_kept_but_not_yet_in_the_saved_progress_reaches_it_at_the_next_start_and_only_once()
    {
        var (progress, recordsFile) = (Path.Combine(folder, "progress.json"), Path.Combine(folder, RecordsStore.FileName));
        var prefs = new PrefsStore(progress, log);
        prefs.SetFloat(SaveKeys.GiftProgress, 1);
        prefs.SetInt(SaveKeys.SwapLettersCount, 4); // one key written of two when the crash came
        // Owed holds totals to set and not amounts to add. The swap count is already 4, and
        // setting 4 again leaves it at 4, where adding would make 8; the hint count is still
        // absent and becomes 2.
        new RecordsStore(recordsFile, log).Write(PlayerRewards.Section, new RewardsRecord
        {
            UnlockedSkins = 3, Gifts = 3,
            Owed = new OwedProgress { Ints = { [SaveKeys.SwapLettersCount] = 4, [SaveKeys.HintCount] = 2 }, GiftProgressReset = true },
        });

        // The first start finishes the gift, and the second must leave the same values.
        for (var start = 0; start < 2; start++)
        {
            var again = new PrefsStore(progress, log);
            new PlayerRewards(again, new RecordsStore(recordsFile, log)).Settle();
            Assert.Equal((4, 2, 0f), (again.GetInt(SaveKeys.SwapLettersCount), again.GetInt(SaveKeys.HintCount), again.GetFloat(SaveKeys.GiftProgress)));
        }
        Assert.Null(new RecordsStore(recordsFile, log).Read<RewardsRecord>(PlayerRewards.Section)!.Owed);
    }
}

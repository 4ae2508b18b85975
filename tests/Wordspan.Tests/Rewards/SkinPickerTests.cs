/*
 * Runs the home screen's skin picker with real taps and keys and checks what it shows, saves and
 * refuses. Home prepares each screen test: it writes a record with the wanted number of unlocked
 * skins, registers the store, loads the scene and opens the picker by its button. The choice is
 * saved in the progress under SkinIndex, which is why a second world on the same files can show
 * that it outlasts a restart. The entry texts are checked apart, without a scene.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Records;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Rewards;

/// <summary>The skin picker of the home screen: locked skins refuse a press, an unlocked one is worn at once and stays worn.</summary>
public sealed class SkinPickerTests
{
    /// <summary>The home screen on <paramref name="game"/>'s data folder, its records in a file there, with skins 0 to <paramref name="unlocked"/> − 1 unlocked.</summary>
    static SkinPicker Home(GameFixture game, int unlocked)
    {
        // Skin 0 is free, so the gifts are one fewer than the unlocked skins. The store is
        // registered before the scene loads, so that the home screen starts with these records.
        var records = new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log);
        records.Write(PlayerRewards.Section, new RewardsRecord { UnlockedSkins = unlocked, Gifts = unlocked - 1 });
        game.World.Services.Set(records);
        game.World.LoadScene(SceneList.Home);
        game.Run(0.2f);
        new Player(game).Tap(game.World.ActiveScene!.Objects.Single(o => o.Name == "Skins"));
        return game.World.FindObjectOfType<SkinPicker>()!;
    }

    /// <summary>
    /// Single throws when no object or more than one fits, so the parent check also pins the sky to
    /// the one copy under the camera.
    /// </summary>
    static SceneObject Sky(GameFixture game, int skin) =>
        game.World.ActiveScene!.Objects.Single(o => o.Name == Look.Skins[skin].Name && o.Transform.Parent?.SceneObject.Name == "Main Camera");

    [Fact]
    public void A_locked_skin_refuses_a_press_and_an_unlocked_one_is_worn_at_once_and_after_a_restart()
    {
        using var game = new GameFixture(level: 3);
        var picker = Home(game, unlocked: 2);
        var player = new Player(game);
        Assert.True(picker.SceneObject.ActiveSelf);
        Assert.Equal([SkinPicker.WearingText, SkinPicker.WearText, "Locked · the next gift unlocks it"], picker.states.Select(s => s.Text));

        // The lock is tested at both levels: the tap on the entry must do nothing, and Choose
        // called directly must refuse as well, with skin 0 still saved.
        player.Tap(picker.entries[2].SceneObject);
        Assert.False(picker.entries[2].background.Interactable);
        Assert.False(picker.Choose(2));
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.SkinIndex));

        player.Tap(picker.entries[1].SceneObject);
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.SkinIndex));
        Assert.Equal(SkinPicker.WearingText, picker.states[1].Text);
        Assert.True(Sky(game, 1).ActiveSelf); // the home screen's sky changes with the press
        Assert.False(Sky(game, 0).ActiveSelf);

        // A new run on the same data folder: its home sky and its game's background are the skin chosen.
        using var world = new World(SceneList.All, game.Log, new PrefsStore(game.Prefs.FilePath, game.Log), game.World.Resources, new GameRandom(1));
        // A new world has services of its own, so they are set again before its first scene loads.
        // The records store is a fresh one that reads the same file.
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        world.Services.Set(new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log));
        world.LoadScene(SceneList.Home);
        world.Step(GameFixture.Frame);
        // Sky searches the first game's world, so the lookup is written out here for the second.
        Assert.True(world.ActiveScene!.Objects.Single(o => o.Name == "Dusk" && o.Transform.Parent?.SceneObject.Name == "Main Camera").ActiveSelf);
        world.LoadScene(SceneList.Game);
        world.Step(GameFixture.Frame);
        world.Step(GameFixture.Frame);
        Assert.True(BackgroundManager.Instance.backgrounds[1].ActiveSelf);
        Assert.Equal(1, GameManager.Instance.UnlockedSkinIndex);
    }

    [Fact]
    public void Escape_closes_the_picker_and_leaves_the_home_screen_and_the_skin_as_they_were()
    {
        using var game = new GameFixture(level: 3);
        var picker = Home(game, unlocked: 2);
        Assert.True(picker.SceneObject.ActiveSelf);

        new Player(game).Press(Key.Escape);

        Assert.False(picker.SceneObject.ActiveSelf);
        // Time passes before the scene is checked, so that a key press which also reached the home
        // screen behind the picker would have shown its effect.
        game.Run(0.2f);
        Assert.Equal(SceneList.Home, game.World.ActiveScene!.Index);
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.SkinIndex));
    }

    /// <summary>
    /// A locked skin is skin − unlocked + 1 gifts away: skin 1 with one unlocked gives 1, the next
    /// gift, and skin 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, SkinPicker.WearingText)]
    [InlineData(0, 1, 2, SkinPicker.WearText)]
    [InlineData(1, 0, 1, "Locked · the next gift unlocks it")]
    [InlineData(2, 0, 1, "Locked · 2 gifts away")]
    public void Each_entry_says_whether_it_is_worn_free_to_wear_or_how_far_it_is_from_unlocking(int skin, int worn, int unlocked, string text) =>
        Assert.Equal(text, SkinPicker.State(skin, worn, unlocked));
}

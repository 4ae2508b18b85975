/*
 * Drives the settings screen as a player would and checks each change in three places: the
 * control, the running game, and a store freshly loaded from the files. Every test starts with
 * OpenFromHome, which prepares the data folder, loads the home screen and taps its Settings
 * button. It hands back the fixture undisposed, so each test takes it over with a using
 * declaration. Controls are found by the names of their shown objects, limited to one panel where
 * a name may occur twice.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Records;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Settings;

/// <summary>
/// The settings screen, reached by the home screen's Settings button and played with the pointer and the keys:
/// every control changes its setting at once, shows it, and the setting is there after a relaunch.
/// </summary>
public sealed class SettingsScreenTests
{
    /// <summary>The home screen on a data folder that keeps its settings, with the settings opened by their button.</summary>
    static (GameFixture Game, SettingsScreen Screen, Player Player) OpenFromHome(int unlockedSkins = 1)
    {
        var game = new GameFixture(level: 3);
        // The settings file, the records store and the rewards are set up before the home scene
        // loads, so the scene finds them there. The store must also be registered before
        // RecordsStore.Of can return it for the write.
        game.KeepSettings();
        game.World.Services.Set(new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log));
        // The first skin needs no gift, so two unlocked skins go with one gift and one skin with
        // none.
        RecordsStore.Of(game.World).Write(PlayerRewards.Section, new RewardsRecord { UnlockedSkins = unlockedSkins, Gifts = unlockedSkins - 1 });
        game.World.LoadScene(SceneList.Home);
        game.Run(0.2f);
        var player = new Player(game);
        player.Tap(Named(game, "Settings"));
        // The tap has already stepped its two frames, so the screen is open by the time it is
        // looked up.
        return (game, game.World.FindObjectOfType<SettingsScreen>()!, player);
    }

    /// <summary>The one shown object of this name (a control of the panel on top, say).</summary>
    static SceneObject Named(GameFixture game, string name, SceneObject? under = null) =>
        game.World.ActiveScene!.Objects.Single(o => o.Name == name && o.ActiveInHierarchy && (under is null || OnScreen.Under(o, under)));

    /// <summary>
    /// Reads the file again into a new object, so it shows what was saved and not what the running
    /// game remembers.
    /// </summary>
    static GameSettings Reloaded(GameFixture game) => new(game.SettingsFile, game.Log);

    /// <summary>What each switch of the screen turns, read from the running game and from a fresh load of its files.</summary>
    static bool Setting(string row, GameFixture game, bool fresh) => row switch
    {
        "Reduced motion" => (fresh ? Reloaded(game) : GameSettings.Of(game.World)).ReducedMotion,
        "Colour aid" => (fresh ? Reloaded(game) : GameSettings.Of(game.World)).ColourAid,
        "Sound" => (fresh ? new PrefsStore(game.Prefs.FilePath, game.Log) : game.Prefs).GetInt(SaveKeys.Sound, 1) == 1,
        _ => (fresh ? new PrefsStore(game.Prefs.FilePath, game.Log) : game.Prefs).GetInt(SaveKeys.Haptic, 1) == 1,
    };

    /// <summary>
    /// Sound and rumble start on, the two aids start off. After one press a switch must hold the
    /// value of startsOff: Sound has false, so it is on at first and off after the press.
    /// </summary>
    [Theory]
    [InlineData("Sound", false, "Sound")]
    [InlineData("Controller rumble", false, "Haptics")]
    [InlineData("Reduced motion", true, null)]
    [InlineData("Colour aid", true, null)]
    public void Each_switch_turns_its_setting_over_at_once_and_for_the_next_run_and_the_home_switch_shows_the_same(string row, bool startsOff, string? homeSwitch)
    {
        var (game, screen, player) = OpenFromHome();
        using var _ = game;
        var toggle = Named(game, row, screen.SceneObject).GetComponent<Toggle>()!;
        Assert.Equal(!startsOff, toggle.IsOn);

        player.Tap(toggle.SceneObject);

        Assert.Equal(startsOff, Setting(row, game, fresh: false));
        Assert.Equal(startsOff, Setting(row, game, fresh: true));
        Assert.Equal(startsOff, toggle.IsOn);
        if (homeSwitch is not null)
        {
            // The home screen's own switch of the same saved key follows, and pressing it is seen here.
            var home = game.World.ActiveScene!.Objects.Single(o => o.Name == homeSwitch && o.GetComponent<Toggle>() is not null && !OnScreen.Under(o, screen.SceneObject)).GetComponent<Toggle>()!;
            // The home switch lies under the open screen and has not been touched, so it can only
            // have followed the saved key.
            Assert.Equal(startsOff, home.IsOn);
            // The screen is closed first so that the next taps can reach the home switch beneath
            // it.
            new Player(game).Tap(Named(game, "Close", screen.SceneObject));
            player.Tap(home.SceneObject);
            // The settings screen is closed by now, yet its switch must still follow the key.
            Assert.Equal(!startsOff, toggle.IsOn);
            // A second press turns the setting over again, so the check after the relaunch looks
            // for the changed value and not the default.
            player.Tap(home.SceneObject);
        }

        game.Relaunch();
        game.Run(0.2f);
        // The same player still works after the relaunch because it asks the fixture for its world
        // on each use. The screen, however, has to be looked up anew.
        player.Tap(Named(game, "Settings"));
        var again = game.World.FindObjectOfType<SettingsScreen>()!;
        Assert.Equal(startsOff, Named(game, row, again.SceneObject).GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_volume_steps_by_tenths_between_silence_and_full_and_every_sound_after_a_press_plays_at_it()
    {
        var (game, screen, player) = OpenFromHome();
        using var _ = game;
        var (quieter, louder) = (Named(game, "Quieter"), Named(game, "Louder"));
        Assert.False(screen.louder.Interactable); // full to start with

        // Three steps of a tenth take the volume from 1 to 0.7. The checks below compare to three
        // decimals because such steps are not exact in floating point.
        for (var i = 0; i < 3; i++) player.Tap(quieter);

        Assert.Equal("70 %", screen.volume.Text);
        Assert.Equal(0.7f, GameSettings.Of(game.World).EffectsVolume, 3);
        Assert.Equal(0.7f, Reloaded(game).EffectsVolume, 3);
        Assert.Equal("click", game.Audio.Played[^1].Name); // the press's own click, at the new volume
        Assert.Equal(0.7f, game.Audio.Volumes[^1], 3);

        // Seven presses reach silence from 0.7; the other five show that the volume stops at 0.
        for (var i = 0; i < 12; i++) player.Tap(quieter);
        // The count is taken after the last of these presses, so the only sound it could miss is
        // one from the switch tapped below.
        var played = game.Audio.Played.Count;
        Assert.Equal("0 %", screen.volume.Text);
        Assert.False(screen.quieter.Interactable);
        player.Tap(Named(game, "Reduced motion", screen.SceneObject));
        Assert.Equal(played, game.Audio.Played.Count); // silence plays nothing

        player.Tap(louder);
        // One step up from silence gives 0.1, and the press that made it is heard at that volume.
        Assert.Equal(0.1f, game.Audio.Volumes[^1], 3);
        Assert.True(screen.quieter.Interactable);
        Assert.Equal(0.1f, Reloaded(game).EffectsVolume, 3);
    }

    [Theory]
    [InlineData(125)]
    [InlineData(200)]
    [InlineData(100)]
    public void A_text_size_step_is_chosen_with_a_press_shown_as_chosen_and_kept(int size)
    {
        var (game, screen, player) = OpenFromHome();
        using var _ = game;
        // 100 is the default, so another size is chosen first; otherwise the press on "100 %"
        // would change nothing and prove nothing.
        if (size == 100) player.Tap(Named(game, "150 %"));

        player.Tap(Named(game, $"{size} %"));

        Assert.Equal(size, GameSettings.Of(game.World).TextSize);
        Assert.Equal(size, Reloaded(game).TextSize);
        // The chosen size is told by its button's colour. The list must hold exactly one name, so
        // a former choice left highlighted fails too.
        var chosen = screen.textSizes.Where(b => b.SceneObject.GetComponent<Image>()!.Color == screen.chosenColour).Select(b => b.SceneObject.Name);
        Assert.Equal([$"{size} %"], chosen);
    }

    [Fact]
    public void The_keys_alone_reach_and_turn_a_switch_and_Escape_closes_the_screen()
    {
        var (game, screen, player) = OpenFromHome();
        using var _ = game;
        var motion = Named(game, "Reduced motion", screen.SceneObject).GetComponent<Toggle>()!;
        // Tab is pressed until the switch has the focus. The limit of 30 ends the loop if it is
        // never reached, and the next line then fails.
        for (var i = 0; i < 30 && game.World.Interface.Focused != motion; i++) player.Press(Key.Tab);
        Assert.Same(motion, game.World.Interface.Focused);

        player.Press(Key.Enter);
        Assert.True(GameSettings.Of(game.World).ReducedMotion);

        player.Press(Key.Escape);
        Assert.False(screen.IsOpen);
        game.Run(0.2f);
        // Time is run first so that a scene change set off by Escape would show: the key may close
        // the screen but not leave home.
        Assert.Equal(SceneList.Home, game.World.ActiveScene!.Index);
    }

    [Fact]
    public void The_skin_row_opens_the_picker_over_the_screen_names_the_skin_worn_and_Escape_closes_only_the_top_panel()
    {
        // Two skins are unlocked so that the second entry can be picked below.
        var (game, screen, player) = OpenFromHome(unlockedSkins: 2);
        using var _ = game;
        Assert.Equal(Look.Skins[0].Name, screen.skinName.Text);

        player.Tap(Named(game, "Skin", screen.SceneObject));
        Assert.True(screen.skins.SceneObject.ActiveSelf);
        player.Tap(screen.skins.entries[1].SceneObject);
        // The row under the open picker takes the new name at once, before either panel closes.
        Assert.Equal(Look.Skins[1].Name, screen.skinName.Text);

        // The picker lies on top, so the first Escape closes it alone and a second is needed for
        // the screen.
        player.Press(Key.Escape);
        Assert.False(screen.skins.SceneObject.ActiveSelf);
        Assert.True(screen.IsOpen);
        player.Press(Key.Escape);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void The_keys_page_lists_every_line_of_the_bindings_and_closes_back_to_the_screen()
    {
        var (game, screen, player) = OpenFromHome();
        using var _ = game;

        player.Tap(Named(game, "Keys and buttons", screen.SceneObject));

        Assert.True(screen.keysPage.ActiveSelf);
        // Only labels that OnScreen lists and that lie under the keys page count, so the same
        // words elsewhere on the screen cannot satisfy the checks.
        var shown = OnScreen.Elements(game.World).Select(e => e.Object.GetComponent<TextLabel>()).OfType<TextLabel>()
            .Where(l => OnScreen.Under(l.SceneObject, screen.keysPage)).Select(l => l.Text).ToHashSet();
        // The expected lines come from the bindings themselves, keys and controller buttons alike,
        // so a binding added there must also appear on the page.
        foreach (var line in Bindings.Keys.Concat(Bindings.Buttons))
        {
            Assert.Contains(line.Name, shown);
            Assert.Contains(line.Action, shown);
        }
        // Escape closes the page and leaves the settings screen under it open.
        player.Press(Key.Escape);
        Assert.False(screen.keysPage.ActiveSelf);
        Assert.True(screen.IsOpen);
    }
}

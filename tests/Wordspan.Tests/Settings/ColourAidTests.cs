/*
 * Checks the colour aid's marks on letters, map levels and stars by looking for child objects
 * named "Pin", "Ring" and "Outline" that are active in the scene. Letters are tested on boards
 * opened from text rows, where words are placed and submitted; the map and the win card are tested
 * on scenes loaded with set results. The helpers query the live scene whenever they are
 * enumerated, so the same call before and after a change gives the state of that moment.
 */
using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Settings;

/// <summary>The colour aid's symbols: on the states that colour alone tells, and on no others, as soon as the switch moves.</summary>
public sealed class ColourAidTests
{
    /// <summary>
    /// Single throws unless the owner has exactly one direct child of this name, so a missing mark
    /// fails the test instead of reading as hidden.
    /// </summary>
    static bool Shows(SceneObject owner, string mark) =>
        owner.Transform.Children.Single(t => t.SceneObject.Name == mark).SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The result is lazy: each enumeration walks the scene again, and each letter in it must have
    /// a Pin child, shown or not.
    /// </summary>
    static IEnumerable<ShapeCell> Pinned(World world) =>
        world.ActiveScene!.Objects.Select(o => o.GetComponent<ShapeCell>()).OfType<ShapeCell>().Where(c => Shows(c.SceneObject, "Pin"));

    [Fact]
    public void With_the_aid_a_pin_marks_each_fixed_letter_and_no_piece_start_end_or_stone_at_once_in_the_open_scene()
    {
        // A pre-placed E, a stone, "cat" submitted from the start letter, and a loose r lying on the board.
        using var board = Scenes.Board.OpenWith(".", "...E", ".", ".", ".", "...#", ".");
        // The rows given to OpenWith run from the top while y counts from the bottom: E stands
        // fourth in the second of seven rows, which is cell (3, 5).
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        board.Submit();
        // This r is set down after the submit, so it stays loose and must get no pin.
        board.Place("r", 0, 0);
        var world = board.Game.World;
        var settings = GameSettings.Of(world);
        Assert.Empty(Pinned(world));

        settings.ColourAid = true;
        board.Game.Run(GameFixture.Frame);
        // Expected are the pre-placed E and the submitted a and t. The start letter c belongs to
        // the word but is left out, as are the stone and the loose r.
        var fixedLetters = new[] { (3, 5), (2, 3), (3, 3) }.Select(p => board.Cell(p.Item1, p.Item2).PlacedCell!);
        // Comparing the letters first gives a readable failure; the next line compares the objects
        // themselves, so a pin on another piece with the same letter would not pass.
        Assert.Equal(fixedLetters.Select(c => c.Letter).Order(), Pinned(world).Select(c => c.Letter).Order());
        Assert.Equal(fixedLetters.ToHashSet(), Pinned(world).ToHashSet());

        settings.ColourAid = false;
        board.Game.Run(GameFixture.Frame);
        Assert.Empty(Pinned(world));
    }

    [Fact]
    public void The_pause_menu_s_switch_pins_the_fixed_letter_of_the_level_under_it()
    {
        using var board = Scenes.Board.OpenWith(".", "...E", ".", ".", ".", ".", ".");
        var (world, ui, player) = (board.Game.World, board.Manager.ui, new Player(board.Game));
        player.Press(Key.Escape);
        // The search is limited to the pause menu, since Single would throw if another shown
        // object had the same name.
        player.Tap(Under("Settings", ui.pauseMenu.SceneObject, world));
        player.Tap(Under("Colour aid", ui.pauseMenu.settings.SceneObject, world));

        // No extra time is run here: the two frames stepped by the tap have to be enough for the
        // pin to show.
        Assert.Equal([board.Cell(3, 5).PlacedCell!], Pinned(world));
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        // The pin must outlast the two Escape presses, so it does not depend on the settings panel
        // being open.
        Assert.Equal([board.Cell(3, 5).PlacedCell!], Pinned(world));
    }

    static SceneObject Under(string name, SceneObject panel, World world) =>
        world.ActiveScene!.Objects.Single(o => o.Name == name && o.ActiveInHierarchy && OnScreen.Under(o, panel));

    [Fact]
    public void A_piece_gets_its_pin_when_its_word_is_submitted()
    {
        using var board = Scenes.Board.OpenWith();
        GameSettings.Of(board.Game.World).ColourAid = true;
        var a = board.Place("a", 2, 3).Cell;
        board.Place("t", 3, 3);
        // The frame gives the aid a chance to mark the piece, so that the missing pin below means
        // something.
        board.Game.Run(GameFixture.Frame);
        Assert.False(Shows(a.SceneObject, "Pin"), "a piece set down but not submitted is still loose");

        board.Submit();
        Assert.True(Shows(a.SceneObject, "Pin"));
    }

    /// <summary>The owners of the shown marks of this name.</summary>
    static IEnumerable<SceneObject> Marked(World world, string mark) =>
        world.ActiveScene!.Objects.Where(o => o.Name == mark && o.ActiveInHierarchy).Select(o => o.Transform.Parent!.SceneObject);

    /// <summary>The star images not won: all but the gold ones.</summary>
    static IEnumerable<SceneObject> StarsNotWon(World world) =>
        world.ActiveScene!.Objects.Where(o => o.ActiveInHierarchy && o.Name.StartsWith("Star ", StringComparison.Ordinal)
            && o.GetComponent<Image>() is { Sprite.Name: "star" } image && image.Color != Look.Star);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_map_the_aid_rings_the_saved_level_alone_and_outlines_each_star_not_won(bool aid)
    {
        // Levels are counted from 0 but named from 1, so the saved level 3 is the one called
        // "Level 4" below.
        using var game = new GameFixture(level: 3);
        // The result and the setting are in place before the map loads, so the map is built with
        // both.
        Wordspan.Journey.LevelResults.Of(game.World).Add(0, points: 20, stars: 2);
        GameSettings.Of(game.World).ColourAid = aid;
        game.World.LoadScene(SceneList.Map);
        game.Run(0.5f);

        Assert.Equal(aid ? ["Level 4"] : [], Marked(game.World, "Ring").Select(o => o.Name));
        var notWon = StarsNotWon(game.World).ToHashSet();
        // Four levels with three stars each make 12, less the two won on level 0: 10 remain, with
        // or without the aid.
        Assert.Equal(4 * 3 - 2, notWon.Count);
        Assert.Equal(aid ? notWon : [], Marked(game.World, "Outline").ToHashSet());
    }

    [Fact]
    public void On_the_card_of_a_level_won_the_aid_outlines_the_stars_not_won()
    {
        using var board = Scenes.Board.OpenWith();
        GameSettings.Of(board.Game.World).ColourAid = true;
        board.Place("o", 2, 3);
        board.Place("a", 3, 3);
        board.Place("t", 4, 3); // "coats" wins the level
        board.Submit();
        board.Game.Run(2);

        var card = board.Manager.ui.stars.Select(s => s.SceneObject).ToArray();
        var notWon = card.Where(s => s.GetComponent<Image>()!.Color != board.Manager.ui.earnedStar).ToHashSet();
        // At least one star must be unwon, or the comparison below could pass with two empty sets.
        Assert.InRange(notWon.Count, 1, 2);
        // Outlines elsewhere in the scene are dropped, so only those on the card's own stars
        // count.
        Assert.Equal(notWon, Marked(board.Game.World, "Outline").Where(card.Contains).ToHashSet());
    }
}

using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>The prompts that name keys switch to the controller's buttons when it is used, and back when a key or the mouse is.</summary>
public sealed class DevicePromptTests
{
    /// <summary>The text of the label at the end of <paramref name="path"/>, a chain of object names down from any object.</summary>
    static string Label(GameFixture game, params string[] path) =>
        game.World.ActiveScene!.Objects.Single(o =>
        {
            var t = o.Transform;
            for (var i = path.Length - 1; i >= 0; i--, t = t.Parent!)
                if (t?.SceneObject.Name != path[i]) return false;
            return true;
        }).GetComponent<TextLabel>()!.Text;

    /// <summary>The Shuffle and Submit buttons' keys, and the line of the letter panel, open over them.</summary>
    static string[] Prompts(GameFixture game) =>
        [Label(game, "Shuffle", "Key"), Label(game, "Submit", "Key"), Label(game, "Letter Choice", "Hint")];

    public enum Back { Key, Typing, Pointer }

    [Theory]
    [InlineData(Back.Key)]
    [InlineData(Back.Typing)]
    [InlineData(Back.Pointer)]
    public void The_prompts_name_the_buttons_after_a_controller_press_and_the_keys_again_after_a_key_or_the_mouse(Back back)
    {
        using var game = new GameFixture(level: 4); // the letter panel's lesson
        game.LoadGame();
        game.Run(3f);
        GameManager.Instance.ui.ChooseLetter();
        game.Run(0.5f);
        string[] keys = ["Space", "Enter", "then tap the tray piece it replaces"];
        Assert.Equal(keys, Prompts(game));

        game.World.Gamepad.ReportPressed(PadButton.Up);
        game.Run(0.1f);
        var buttons = Prompts(game);
        Assert.Equal(["Top button", "Start", "then pick the tray piece it replaces"], buttons);
        Assert.True(GameManager.Instance.ui.letterChoise.ActiveSelf);

        var pointer = game.World.Pointer;
        switch (back)
        {
            case Back.Key: game.World.Keyboard.ReportPressed(Key.Left); break;
            case Back.Typing: game.World.Keyboard.ReportTyped('z'); break;
            case Back.Pointer: pointer.Report(pointer.Position + new Vec2(40, 0), false); break;
        }
        game.World.Step(GameFixture.Frame);
        game.Run(0.1f);
        Assert.Equal(keys, Prompts(game));
    }
}

/*
 * Plays a winning move on a small board and compares the haptic cues sent with the rumbles asked
 * of a fake motor. The cues follow the Haptic setting alone; the rumbles need a connected
 * controller as well, and then there is one for each cue.
 */
using Wordspan.Engine;
using Wordspan.Feedback;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Platform;

/// <summary>The haptic moments shake a controller: only with the saved Haptic setting on and a controller connected.</summary>
public sealed class RumbleTests
{
    sealed class Motors : IRumble
    {
        public readonly List<(float Strength, float Seconds)> Asked = [];
        public void Rumble(float strength, float seconds) => Asked.Add((strength, seconds));
    }

    /// <summary>"cat" joins the start "c" to the end "t": placing two letters and submitting wins.</summary>
    const string Level = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 3, "y": 3}], "startLetter": ["c", "t"],
         "avilableWords": ["aeorsuz"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_win_and_a_placed_piece_rumble_a_connected_controller_while_haptics_are_on(bool haptic, bool connected)
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var motors = new Motors();
        var pad = board.Game.World.Gamepad;
        pad.Motors = motors;
        pad.ReportConnected(connected);
        HapticManager.Instance.Haptic = haptic;
        var cues = new List<string>();
        // Sent belongs to the type, not to this board, so the handler would go on collecting in
        // later tests if the finally block did not remove it.
        Brivex.HapticManager.Sent += cues.Add;
        try
        {
            // The "c" lies at (1, 3) and the "t" at (3, 3), so this one letter between them
            // completes "cat".
            board.Place("a", 2, 3);
            board.Manager.ui.OnSubmitButtonPressed();
            board.Game.Run(0.5f);
        }
        finally { Brivex.HapticManager.Sent -= cues.Add; }

        Assert.Equal(haptic, cues.Count > 0);
        // With haptics on and no controller the cues are still sent, but the motors must not be
        // asked once.
        Assert.Equal(haptic && connected ? cues.Count : 0, motors.Asked.Count);
        Assert.All(motors.Asked, ask => Assert.True(ask is { Strength: > 0 and <= 1, Seconds: > 0 }, $"asked {ask}"));
    }
}

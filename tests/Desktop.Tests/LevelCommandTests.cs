/*
 * Runs the level command in the real executable and checks the shape of its text, not one fixed
 * board: a header, the board's rows and the tray.
 */
namespace Wordspan.Desktop.Tests;

/// <summary>A level of the pack printed from the command line: one puzzle, the same on every start.</summary>
public class LevelCommandTests
{
    [Fact]
    public void Level_prints_the_levels_board_the_same_every_time()
    {
        var first = DesktopProcess.Run(["level", "30"], withoutDisplay: true);
        var again = DesktopProcess.Run(["level", "30"], withoutDisplay: true);

        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Equal(first.Output, again.Output);
        var lines = first.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches("^Wordspan level 30 \"[A-Za-z ]+\": [0-9]+ × [0-9]+, from [A-Z] to [A-Z]$", lines[0]);
        // Takes the number after the colon, so a header with "9 × 7" makes the row pattern below
        // demand exactly 9 characters. The range 1..^1 leaves out the header and the tray.
        var width = int.Parse(lines[0].Split(": ")[1].Split(' ')[0]);
        Assert.All(lines[1..^1], row => Assert.Matches($"^[A-Z.#23]{{{width}}}$", row));
        Assert.Matches("^tray: [A-Z]{7}$", lines[^1]);
    }

    [Fact]
    public void A_level_past_the_pack_has_no_one_board_to_print()
    {
        var result = DesktopProcess.Run(["level", "61"], withoutDisplay: true);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("The pack has levels 1 to 60", result.Errors);
    }
}

using System.Diagnostics;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Tests;

/// <summary>Keys pressed in the real window, by the X server's own key events, reach the engine's keyboard.</summary>
[Collection(nameof(WindowFixture))]
public sealed class KeyboardReportTests(WindowFixture window)
{
    /// <summary>X key names and the engine key each one is, for every key the game reads.</summary>
    public static TheoryData<string, Key> Keys => new()
    {
        { "Return", Key.Enter }, { "KP_Enter", Key.Enter }, { "Tab", Key.Tab }, { "space", Key.Space }, { "Escape", Key.Escape },
        { "BackSpace", Key.Backspace }, { "Left", Key.Left }, { "Right", Key.Right }, { "Up", Key.Up }, { "Down", Key.Down },
        { "F11", Key.F11 }, { "Delete", Key.Delete },
    };

    [KeyboardDisplayTheory]
    [MemberData(nameof(Keys))]
    public void A_key_pressed_and_released_between_two_frames_counts_once_as_pressed(string xKey, Key key)
    {
        window.Resize(540, 960);
        using var world = EmptyWorld();
        var seen = new List<bool>();

        Frame(world, key);
        Xdotool($"key {xKey}"); // down and up at once: both reach raylib in the next frame's poll
        for (var i = 0; i < 3; i++) seen.Add(Frame(world, key));

        Assert.Equal([true, false, false], seen);
    }

    [KeyboardDisplayTheory]
    [InlineData("Return", Key.Enter)]
    [InlineData("Tab", Key.Tab)]
    public void A_key_held_over_several_frames_counts_once_in_the_frame_it_went_down(string xKey, Key key)
    {
        window.Resize(540, 960);
        using var world = EmptyWorld();
        var seen = new List<bool>();

        Frame(world, key);
        Xdotool($"keydown {xKey}");
        for (var i = 0; i < 3; i++) seen.Add(Frame(world, key));
        Xdotool($"keyup {xKey}");
        seen.Add(Frame(world, key));

        Assert.Equal([true, false, false, false], seen);
    }

    static World EmptyWorld()
    {
        var world = new World([_ => { }]);
        world.LoadScene(0);
        return world;
    }

    /// <summary>One host frame: raylib polls the window's events, the host reports them, the world steps; whether <paramref name="key"/> went down in it.</summary>
    static bool Frame(World world, Key key)
    {
        BeginDrawing();
        EndDrawing();
        InputReport.ReadKeys();
        InputReport.Report(world);
        var down = world.Keyboard.WentDown(key);
        world.Step(1 / 60f);
        return down;
    }

    /// <summary>Sends key events to this process's window and gives the X server time to deliver them.</summary>
    static void Xdotool(string command)
    {
        var id = FindWindow();
        Run($"{command.Split(' ')[0]} --window {id} {command.Split(' ')[1]}");
        Thread.Sleep(100);
    }

    /// <summary>
    /// This process's window. The search walks every window of the display, and fails when one closes during the
    /// walk, as the windows of the process tests running beside this one do: it is tried again.
    /// </summary>
    static string FindWindow()
    {
        var search = $"search --all --pid {Environment.ProcessId} --name ^Wordspan$";
        for (var attempt = 1; ; attempt++)
        {
            var (exitCode, output, errors) = Execute(search);
            if (exitCode == 0) return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Assert.True(attempt < 5, $"xdotool {search} failed {attempt} times: {errors}");
            Thread.Sleep(50);
        }
    }

    static string Run(string arguments)
    {
        var (exitCode, output, errors) = Execute(arguments);
        Assert.True(exitCode == 0, $"xdotool {arguments} failed: {errors}");
        return output;
    }

    static (int ExitCode, string Output, string Errors) Execute(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }
}

using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Words;

namespace Wordspan.Desktop;

/// <summary>
/// The developer command "Generate": lays words out as a crossword, prints the layout as text, and shows
/// the letter cells in the window unless the run is headless.
/// </summary>
internal static class GenerateRun
{
    public static int Run(CommandLine command, Log log)
    {
        using var world = CrosswordScene.Create(log, command.Seed, command.Words, command.WordCount);
        var levels = world.FindObjectOfType<LevelManager>()!;
        try
        {
            levels.TestGeneration();
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return ExitCode.Failed;
        }
        Console.Out.Write(levels.DrawnGrid());
        if (command.Headless) return ExitCode.Ok;
        // It may run beside a game on the same folder, so it leaves the window's saved placement alone.
        var (width, height) = command.WindowSize ?? (WindowPlacement.Default.Width, WindowPlacement.Default.Height);
        using var window = WindowRun.Open(WindowPlacement.Default with { Width = width, Height = height });
        return window.Run(world, command.Frames, command.Screenshot, bot: null) ? ExitCode.Ok : ExitCode.Failed;
    }
}

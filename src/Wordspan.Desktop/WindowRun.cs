using Raylib_cs;
using Wordspan.Desktop.Audio;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Runs the game in a window: input, one world step, drawing, until the window closes or the game quits.</summary>
internal static class WindowRun
{
    /// <summary>False when the screenshot asked for could not be written.</summary>
    public static bool Run(World world, int? frames, string? screenshot)
    {
        GameWindow.Open(targetFrameRate: world.TargetFrameRate);
        using var audio = RaylibAudio.TryOpen(world.Resources, world.Log);
        if (audio is not null) world.Audio = audio;
        var saved = true;
        using (var renderer = new SceneRenderer(world.Resources, world.Log))
        {
            long frame = 0;
            while (!WindowShouldClose() && !world.QuitRequested && (frames is null || frame < frames))
            {
                if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
                world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
                InputReport.Report(world);
                world.Step(GetFrameTime());

                BeginDrawing();
                renderer.Draw(world);
                frame++;
                // The back buffer is only whole before the swap: grab it inside the frame.
                if (screenshot is not null && frame == frames) saved = Screenshot.Save(screenshot, world.Log);
                EndDrawing();
            }
            world.Log.Info($"Window closes after {frame} frames.");
        }
        world.Audio = new SilentAudio();
        GameWindow.Close();
        return saved;
    }
}

using Raylib_cs;
using Wordspan.Desktop.Audio;
using Wordspan.Bot;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>
/// The game in its window. Opening takes a good part of the start, and needs no world, so a world can be made
/// on another thread meanwhile; <see cref="Run"/> then plays it until the window closes or the game quits. Each
/// frame: the screen size, the pointer and the keys go to the world, the world steps by the frame's real time,
/// and the renderer draws it. Disposing closes the window.
/// <para>Screen units are raylib's: the ones its mouse position and 2D drawing use. On a high-density display
/// the framebuffer has more pixels than that, and raylib scales 2D drawing to it; the 3D projection takes its
/// shape from the framebuffer, which has the same aspect, so engine camera maths and picture agree.</para>
/// </summary>
internal sealed class WindowRun : IDisposable
{
    readonly string? placementFile;
    WindowPlacement windowed;

    /// <param name="placement">Where the window opens; where it was when it closed is saved in <paramref name="placementFile"/>, if any.</param>
    WindowRun(WindowPlacement placement, string? placementFile)
    {
        this.placementFile = placementFile;
        windowed = GameWindow.Open(placement);
    }

    public static WindowRun Open(WindowPlacement placement, string? placementFile = null) => new(placement, placementFile);

    /// <summary>False when the screenshot asked for could not be written.</summary>
    public bool Run(World world, int? frames, string? screenshot, Autoplay? bot, FrameLog? frameLog = null)
    {
        var audio = RaylibAudio.TryOpen(world.Resources, world.Log);
        if (audio is not null) world.Audio = audio;
        world.Services.Set<Platform.IClipboard>(new RaylibClipboard());
        try
        {
            using var renderer = new SceneRenderer(world.Resources, world.Log);
            world.Services.Set(renderer.TextMeasure);
            world.Gamepad.Motors = new RaylibRumble();
            var ran = Loop(world, renderer, frames, screenshot, bot, frameLog);
            if (placementFile is not null) GameWindow.Placement(windowed).Save(placementFile, world.Log);
            return ran;
        }
        finally
        {
            world.Audio = new SilentAudio();
            audio?.Dispose();
        }
    }

    bool Loop(World world, SceneRenderer renderer, int? frames, string? screenshot, Autoplay? bot, FrameLog? frameLog)
    {
        var saved = true;
        var targetRate = 0;
        var rate = new FrameRate();
        long frame = 0;
        var moments = frameLog is null ? null : world.Services.GetOrAdd(() => new Platform.FrameMoments());
        while (!WindowShouldClose() && !world.QuitRequested && (frames is null || frame < frames) && bot is not { Done: true })
        {
            if (world.TargetFrameRate != targetRate) SetTargetFPS(targetRate = world.TargetFrameRate);
            InputReport.ReadKeys();
            if (InputReport.WentDown(KeyboardKey.F11)) ToggleBorderlessWindowed();
            world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
            // Kept up to date with the window's place and size while it does not fill the screen.
            if (!IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = GameWindow.Placement(windowed);
            if (bot is null) InputReport.Report(world);
            else bot.BeforeStep(); // the bot's pointer and nothing else: a real mouse would break its presses
            var stepStart = FrameLog.Now();
            world.Step(GetFrameTime());
            var stepEnd = FrameLog.Now();

            BeginDrawing();
            renderer.Draw(world);
            frame++;
            // The back buffer holds the whole frame only until the swap: take the picture before it.
            if (screenshot is not null && frame == frames) saved = Screenshot.Save(screenshot, world.Log);
            var drawEnd = FrameLog.Now();
            EndDrawing();
            frameLog?.Add(stepStart, stepEnd, drawEnd, FrameLog.Now(), moments?.Take(world) ?? "");
            rate.Add(GetFrameTime(), GetTime());
        }
        world.Log.Info(rate.ToString());
        return saved;
    }

    public void Dispose() => GameWindow.Close();
}

using Wordspan.Bot;
using Wordspan.Engine;

namespace Wordspan.Desktop;

/// <summary>Runs the game without a window or any native call: fixed steps, as fast as the CPU allows.</summary>
internal static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Steps until the game quits, <paramref name="frames"/> have run, or the bot is done.</summary>
    public static bool Run(World world, int? frames, Autoplay? bot, FrameLog? frameLog = null)
    {
        long frame = 0;
        var moments = frameLog is null ? null : world.Services.GetOrAdd(() => new Platform.FrameMoments());
        while (!world.QuitRequested && (frames is null || frame < frames) && bot is not { Done: true })
        {
            bot?.BeforeStep();
            var stepStart = FrameLog.Now();
            world.Step(FrameTime);
            var stepEnd = FrameLog.Now();
            frameLog?.Add(stepStart, stepEnd, stepEnd, stepEnd, moments?.Take(world) ?? "");
            frame++;
        }
        world.Log.Info($"Headless run ends after {frame} frames.");
        return true;
    }
}

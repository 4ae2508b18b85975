using Wordspan.Engine;

namespace Wordspan.Desktop;

/// <summary>Runs the game without a window or any native call: fixed steps, as fast as the CPU allows.</summary>
internal static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    public static int Run(World world, int? frames)
    {
        long frame = 0;
        while (!world.QuitRequested && (frames is null || frame < frames))
        {
            world.Step(FrameTime);
            frame++;
        }
        world.Log.Info($"Headless run ends after {frame} frames.");
        return 0;
    }
}

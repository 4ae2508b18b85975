/*
 * Takes points seen by the engine camera at known pixels and checks that Raylib's own projection
 * puts them on the same pixels. Each case poses a camera in a bare world, converts it once with
 * RaylibSpace.Camera, then sends screen points out through ScreenToWorldPoint and back through
 * both cameras. The round trip through the engine is checked first, so a failure there is not
 * blamed on the conversion.
 */
using Raylib_cs;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using EngineCamera = Wordspan.Engine.Camera;

namespace Wordspan.Desktop.Tests;

/// <summary>Raylib's projection maths (plain functions, no window) against the engine camera, through the host's conversion.</summary>
public class CameraMathTests
{
    /// <summary>
    /// The pitch of 90 looks along the vertical axis, where an up vector taken from the world
    /// instead of the camera would break down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f, 60f, 540, 960)]
    [InlineData(1.5f, 2f, -8f, 10f, -20f, 5f, 45f, 960, 540)]
    [InlineData(0f, 12f, 0f, 90f, 0f, 0f, 70f, 800, 600)]
    [InlineData(-3f, 1f, 4f, -15f, 160f, -30f, 30f, 1280, 720)]
    public void Raylib_projects_world_points_where_the_engine_camera_sees_them(
        float x, float y, float z, float pitch, float yaw, float roll, float fieldOfView, int width, int height)
    {
        using var world = new World([_ => { }]);
        world.LoadScene(0);
        // The size is set before any point is converted, and must match the width and height given
        // to Raylib below.
        world.Screen.Resize(width, height);
        var camera = world.CreateObject("Camera").AddComponent<EngineCamera>();
        camera.Transform.Position = new Vec3(x, y, z);
        camera.Transform.Rotation = Rotation.Euler(pitch, yaw, roll);
        camera.FieldOfView = fieldOfView;
        var raylibCamera = RaylibSpace.Camera(camera);

        // Fractions of the screen plus a depth: at 540 by 960, (0.1, 0.2, 2) becomes the point
        // (54, 192) at depth 2. Off-centre points reveal a mirrored axis, which the centre alone
        // would hide.
        foreach (var (u, v, depth) in new[] { (0.5f, 0.5f, 5f), (0.1f, 0.2f, 2f), (0.9f, 0.75f, 30f), (0.02f, 0.97f, 1f) })
        {
            var screen = new Vec3(u * width, v * height, depth);
            var point = camera.ScreenToWorldPoint(screen);
            Assert.Equal(screen, camera.WorldToScreenPoint(point), Tolerance(0.01f));

            var projected = Raylib.GetWorldToScreenEx(RaylibSpace.Point(point), raylibCamera, width, height);

            Assert.Equal(screen.x, projected.X, 0.05f);
            Assert.Equal(screen.y, projected.Y, 0.05f);
        }
    }

    /// <summary>
    /// The allowed distance grows with the length of b and does not fall below the given tolerance.
    /// </summary>
    static IEqualityComparer<Vec3> Tolerance(float tolerance) =>
        EqualityComparer<Vec3>.Create((a, b) => Vec3.Distance(a, b) <= tolerance * MathF.Max(1, b.Length));
}

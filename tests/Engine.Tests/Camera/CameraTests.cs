/*
 * Checks the camera's conversions between screen points, world points and pointer rays. Most tests
 * take their pose and screen size from Cameras, and each builds its camera through CameraWorld and
 * disposes the world it gets back. A screen point carries pixels in x and y and the depth along
 * the camera's forward axis in z. A round trip alone would pass if both directions shared one
 * mistake, so the other tests compare with positions and directions worked out from the pose.
 */
using System.Numerics;

namespace Wordspan.Engine.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// Measured in pixels where screen points are compared, in world units where world points are.
    /// </summary>
    const float Tolerance = 1e-3f;

    /// <summary>
    /// The text only labels failure messages. Portrait and landscape sizes are mixed so that
    /// swapped width and height would show, and turned poses so that a mistaken axis would.
    /// </summary>
    public static TheoryData<string, Vec3, Quaternion, int, int> Cameras => new()
    {
        { "game camera", new(0, 0, -10), Quaternion.Identity, 540, 960 },
        { "landscape window", new(0, 0, -10), Quaternion.Identity, 1280, 720 },
        { "turned and moved", new(3, -2, 7), Rotation.Euler(20, -35, 10), 540, 960 },
        { "looking back along -z", new(0, 5, 10), Rotation.Euler(0, 180, 0), 800, 600 },
    };

    /// <summary>Screen points as fractions of the screen, with a depth.</summary>
    static readonly Vec3[] ScreenPoints =
    [
        new(0.5f, 0.5f, 10), new(0, 0, 1), new(1, 1, 25), new(0, 1, 0.5f), new(0.2f, 0.85f, 37.5f), new(-0.5f, 1.5f, 3),
    ];

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Screen_points_go_to_the_world_and_back(string name, Vec3 position, Quaternion rotation, int width, int height)
    {
        using var world = CameraWorld(position, rotation, width, height, out var camera);

        foreach (var fraction in ScreenPoints)
        {
            // The last fraction lies off the screen: at 540 by 960, (-0.5, 1.5) becomes pixel
            // (-270, 1440). The conversions must therefore not clamp to the screen.
            var screen = new Vec3(fraction.x * width, fraction.y * height, fraction.z);
            var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen));
            Assert.True(Vec3.Distance(screen, back) < Tolerance, $"{name}: {screen} came back as {back}");
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_depth_of_a_point_is_its_distance_along_forward(string name, Vec3 position, Quaternion rotation, int width, int height)
    {
        using var world = CameraWorld(position, rotation, width, height, out var camera);
        var (right, up, forward) = (rotation.Rotate(Vec3.Right), rotation.Rotate(Vec3.Up), rotation.Rotate(Vec3.Forward));

        // The steps to the right and down are perpendicular to forward, so the depth must stay 7.
        // The straight-line distance from the camera would be the root of 49 + 4 + 2.25, about
        // 7.43, and would fail.
        var point = position + forward * 7 + right * 2 - up * 1.5f;

        Assert.Equal(7f, camera.WorldToScreenPoint(point).z, 3);
        Assert.True(Vec3.Distance(point, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point))) < Tolerance, name);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_screen_centre_looks_along_forward(string name, Vec3 position, Quaternion rotation, int width, int height)
    {
        using var world = CameraWorld(position, rotation, width, height, out var camera);
        var forward = rotation.Rotate(Vec3.Forward);

        var ray = camera.ScreenPointToRay(new Vec2(width / 2f, height / 2f));
        var point = camera.ScreenToWorldPoint(new Vec3(width / 2f, height / 2f, 4));

        Assert.True(Vec3.Distance(forward, ray.Direction) < Tolerance, $"{name}: ray along {ray.Direction}");
        Assert.True(Vec3.Distance(position + forward * 4, point) < Tolerance, $"{name}: centre at depth 4 is {point}");
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_pointer_ray_passes_through_the_screen_point_at_every_depth(string name, Vec3 position, Quaternion rotation, int width, int height)
    {
        using var world = CameraWorld(position, rotation, width, height, out var camera);

        foreach (var fraction in ScreenPoints)
        {
            var screen = new Vec2(fraction.x * width, fraction.y * height);
            var ray = camera.ScreenPointToRay(screen);
            Assert.Equal(1f, ray.Direction.Length, 4);
            foreach (var depth in new[] { camera.NearClip, 1f, 10f, 250f })
            {
                var onScreen = camera.ScreenToWorldPoint(new Vec3(screen.x, screen.y, depth));
                // With a unit direction, checked above, this is the distance along the ray to the
                // point nearest onScreen, so the second assertion below measures how far the ray
                // misses it sideways.
                var along = Vec3.Dot(onScreen - ray.Origin, ray.Direction);
                Assert.True(along >= -Tolerance, $"{name}: depth {depth} lies behind the ray's origin");
                // The allowance grows with depth, as float error does: 0.001 up to depth 10, then
                // 0.025 at depth 250.
                Assert.True(Vec3.Distance(ray.GetPoint(along), onScreen) < Tolerance * MathF.Max(1, depth / 10),
                    $"{name}: the ray misses {screen} at depth {depth}");
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, -1, 1)]     // top-left
    [InlineData(1f, 0f, 1, 1)]      // top-right
    [InlineData(0f, 1f, -1, -1)]    // bottom-left
    [InlineData(1f, 1f, 1, -1)]     // bottom-right
    [InlineData(0.5f, 0f, 0, 1)]    // top middle
    public void Screen_y_grows_downward_from_the_top_left_and_the_view_spans_the_field_of_view(float fx, float fy, int signX, int signY)
    {
        const int width = 540, height = 960;
        using var world = CameraWorld(Vec3.Zero, Quaternion.Identity, width, height, out var camera);
        camera.FieldOfView = 50;
        // Half of the 50 degree vertical field of view is 25 degrees, so at depth 10 the view
        // reaches 10 * tan 25°, about 4.663, up and down. The width follows from the aspect: 4.663
        // * 540 / 960 is about 2.623 to each side.
        var halfHeight = 10 * MathF.Tan(25 * MathF.PI / 180);

        var point = camera.ScreenToWorldPoint(new Vec3(fx * width, fy * height, 10));

        Assert.Equal(signX * halfHeight * width / height, point.x, 3);
        Assert.Equal(signY * halfHeight, point.y, 3);
        Assert.Equal(10f, point.z, 3);
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. The scene callback is empty, so the
    /// camera is added after loading, and the screen gets its size before any conversion reads it.
    /// </summary>
    internal static World CameraWorld(Vec3 position, Quaternion rotation, int width, int height, out Camera camera)
    {
        var world = new World([_ => { }], new Log { ThrowOnError = true }, random: new GameRandom(1));
        world.LoadScene(0);
        world.Screen.Resize(width, height);
        camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return world;
    }
}

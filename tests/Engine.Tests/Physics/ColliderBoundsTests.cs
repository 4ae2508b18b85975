/*
 * Checks that a box collider's world bounds enclose it after its own and its parent's position,
 * rotation and scale are applied. Each expected corner is worked out by hand from the box's centre
 * and size.
 */
using System.Numerics;

namespace Wordspan.Engine.Tests;

public sealed class ColliderBoundsTests
{
    /// <summary>
    /// Unplaced, the box spans 0 to 2 on x, -2 to 2 on y and -3 to 3 on z. The mirrored row turns x
    /// into 0 to -2, so the ends must be swapped to keep min below max. A quarter turn about z
    /// sends (x, y) to (-y, x), giving -2 to 2 and 0 to 2.
    /// </summary>
    public static TheoryData<string, Vec3, Quaternion, Vec3, Vec3, Vec3> Placements => new()
    {
        // name, position, rotation, scale, expected min, expected max; the box: centre (1, 0, 0), size (2, 4, 6)
        { "placed", new(10, 20, 30), Quaternion.Identity, Vec3.One, new(10, 18, 27), new(12, 22, 33) },
        { "scaled", Vec3.Zero, Quaternion.Identity, new(2, 0.5f, 1), new(0, -1, -3), new(4, 1, 3) },
        { "mirrored", Vec3.Zero, Quaternion.Identity, new(-1, 1, 1), new(-2, -2, -3), new(0, 2, 3) },
        { "quarter turn about z", Vec3.Zero, Rotation.Euler(0, 0, 90), Vec3.One, new(-2, 0, -3), new(2, 2, 3) },
        { "quarter turn about y", Vec3.Zero, Rotation.Euler(0, 90, 0), Vec3.One, new(-3, -2, -2), new(3, 2, 0) },
        // Turned by 45 degrees about z, the 2 x 4 face reaches (1 + 2) / sqrt 2 from its centre on x and y.
        { "eighth turn about z", Vec3.Zero, Rotation.Euler(0, 0, 45), Vec3.One,
            new(0.7071f - 2.1213f, 0.7071f - 2.1213f, -3), new(0.7071f + 2.1213f, 0.7071f + 2.1213f, 3) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Bounds_enclose_the_box_as_its_object_is_placed(string name, Vec3 position, Quaternion rotation, Vec3 scale, Vec3 min, Vec3 max)
    {
        using var physics = new PhysicsWorld();
        var box = physics.World.CreateObject(name).AddComponent<BoxCollider>();
        box.Center = new Vec3(1, 0, 0);
        box.Size = new Vec3(2, 4, 6);
        box.Transform.LocalScale = scale;
        box.Transform.Rotation = rotation;
        box.Transform.Position = position;

        AssertNear(min, box.Bounds.Min);
        AssertNear(max, box.Bounds.Max);
    }

    [Fact]
    public void Bounds_follow_the_parents_placement_and_scale()
    {
        using var physics = new PhysicsWorld();
        var parent = physics.World.CreateObject("parent");
        parent.Transform.Position = new Vec3(5, 0, 0);
        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        parent.Transform.Rotation = Rotation.Euler(0, 0, 90);
        var box = physics.World.CreateObject("child", parent.Transform).AddComponent<BoxCollider>();
        // The box keeps its default centre and size, so the expected bounds also rely on those
        // being zero and one.
        box.Transform.LocalPosition = new Vec3(1, 0, 0);

        // The child sits 2 units along the parent's turned x, which points up the world's y.
        AssertNear(new Vec3(4, 1, -1), box.Bounds.Min);
        // The parent's scale doubles the box to 2 units a side, so it reaches 1 each way from (5,
        // 2, 0).
        AssertNear(new Vec3(6, 3, 1), box.Bounds.Max);
    }

    static void AssertNear(Vec3 expected, Vec3 actual)
    {
        // The tolerance covers the four-decimal roots in the expected values.
        Assert.True(Vec3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

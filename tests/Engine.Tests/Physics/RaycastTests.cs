/*
 * Checks which collider a ray reports, at what distance, and which colliders it passes through. A
 * test fills a fresh PhysicsWorld with named boxes, casts a ray along z, and tells the boxes apart
 * by the name on the hit. Boxes made here are one unit wide, so one centred at z = 3 has its front
 * face at 2.5. WaysToLeave feeds the last theory with actions that take a box out of play, and
 * Parented also serves the trigger overlap tests.
 */
namespace Wordspan.Engine.Tests;

public sealed class RaycastTests
{
    static readonly Vec3 Forward = Vec3.Forward;

    [Theory]
    [InlineData(0f, "far")]     // from the centre of the near box
    [InlineData(0.5f, "far")]   // from its back face: a box whose surface holds the origin contains it
    [InlineData(-0.5f, "far")]  // from its front face
    [InlineData(-2f, "near")]   // from outside, in front of it
    public void A_ray_skips_the_box_that_contains_its_origin(float originZ, string expected)
    {
        using var physics = new PhysicsWorld();
        physics.Box("near", Vec3.Zero);
        physics.Box("far", new Vec3(0, 0, 5));

        Assert.True(physics.Raycast(new Vec3(0, 0, originZ), Forward, out var hit));

        Assert.Equal(expected, hit.SceneObject.Name);
        var faceZ = hit.Collider.Bounds.Min.z;
        // The face is read from the collider that was hit, so one line serves both outcomes: from
        // 0.5 the far box's face at 4.5 gives 4, from -2 the near box's face at -0.5 gives 1.5.
        Assert.Equal(faceZ - originZ, hit.Distance, 5);
        Assert.Equal(new Vec3(0, 0, faceZ), hit.Point);
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_creation_order()
    {
        using var physics = new PhysicsWorld();
        physics.Box("z8", new Vec3(0, 0, 8));
        physics.Box("z3", new Vec3(0, 0, 3));
        physics.Box("z5", new Vec3(0, 0, 5));
        // Neither of the last two may win: this one is behind the origin, and the other spans x
        // from 1.5 to 2.5, clear of the ray at x = 0. The rest lie 7.5, 2.5 and 4.5 away.
        physics.Box("behind", new Vec3(0, 0, -3));
        physics.Box("aside", new Vec3(2, 0, 1));

        Assert.True(physics.Raycast(Vec3.Zero, Forward, out var hit));

        Assert.Equal("z3", hit.SceneObject.Name);
        Assert.Equal(2.5f, hit.Distance, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_hits_at_the_same_distance_the_earlier_collider_wins(bool leftFirst)
    {
        using var physics = new PhysicsWorld();
        // Two cells edge to edge, and a ray down the edge they share.
        string[] names = leftFirst ? ["left", "right"] : ["right", "left"];
        // Both front faces are at z = -0.5, 4.5 from the ray's origin, so distance cannot decide
        // and the creation order of this loop must.
        foreach (var name in names) physics.Box(name, new Vec3(name == "left" ? -0.5f : 0.5f, 0, 0));

        Assert.True(physics.Raycast(new Vec3(0, 0, -5), Forward, out var hit));

        Assert.Equal(names[0], hit.SceneObject.Name);
    }

    /// <summary>
    /// The box's front face is at 2.5, and the limit is inclusive: 2.5 itself still hits.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.5f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    public void A_hit_lies_within_the_maximum_distance(float maxDistance, bool expected)
    {
        using var physics = new PhysicsWorld();
        physics.Box("box", new Vec3(0, 0, 3));

        Assert.Equal(expected, physics.Raycast(Vec3.Zero, Forward, out _, maxDistance));
    }

    [Fact]
    public void Distances_are_in_world_units_for_any_length_of_direction()
    {
        using var physics = new PhysicsWorld();
        physics.Box("box", new Vec3(0, 0, 3));

        // With a direction of length 4 the face is 0.625 directions away but 2.5 units; the
        // reported distance must be in units.
        Assert.True(physics.Raycast(Vec3.Zero, new Vec3(0, 0, 4), out var hit, maxDistance: 2.6f));

        Assert.Equal(2.5f, hit.Distance, 5);
    }

    [Theory]
    [InlineData(0, -1, "near")]            // every layer
    [InlineData(0, 0, null)]               // no layer
    [InlineData(3, 1 << 3, "near")]
    [InlineData(3, 1 << 4, "far")]         // a nearer box outside the mask does not block
    [InlineData(31, 1 << 31, "near")]
    [InlineData(31, (1 << 4) | (1 << 31), "near")]
    public void Only_layers_in_the_mask_are_hit(int nearLayer, int maskBits, string? expected)
    {
        using var physics = new PhysicsWorld();
        physics.Box("near", new Vec3(0, 0, 2), layer: nearLayer);
        physics.Box("far", new Vec3(0, 0, 6), layer: 4);

        var found = physics.Raycast(Vec3.Zero, Forward, out var hit, mask: new LayerMask(maskBits));

        // A miss becomes null here, so the row with no layer fits the same assertion and hit is
        // not read without a hit.
        Assert.Equal(expected, found ? hit.SceneObject.Name : null);
    }

    [Fact]
    public void Triggers_are_hit_too()
    {
        using var physics = new PhysicsWorld();
        physics.Box("solid", new Vec3(0, 0, 6));
        physics.Box("trigger", new Vec3(0, 0, 2), trigger: true);

        Assert.True(physics.Raycast(Vec3.Zero, Forward, out var hit));

        Assert.Equal("trigger", hit.SceneObject.Name);
    }

    /// <summary>
    /// The last two rows differ in timing: Destroy alone must already hide the box from rays, while
    /// the zero-length step lets the end of a frame carry the destruction out.
    /// </summary>
    public static TheoryData<string, Action<World, BoxCollider>> WaysToLeave => new()
    {
        { "deactivated", (_, box) => box.SceneObject.SetActive(false) },
        { "parent deactivated", (w, box) => Parented(w, box).SetActive(false) },
        { "collider disabled", (_, box) => box.Enabled = false },
        { "destroy pending", (w, box) => w.Destroy(box) },
        { "destroyed", (w, box) => { w.Destroy(box); w.Step(0); } },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Rays_pass_colliders_that_do_not_take_part(string way, Action<World, BoxCollider> leave)
    {
        using var physics = new PhysicsWorld();
        var near = physics.Box("near", new Vec3(0, 0, 2));
        physics.Box("far", new Vec3(0, 0, 6));
        leave(physics.World, near);

        Assert.True(physics.Raycast(Vec3.Zero, Forward, out var hit), way);

        Assert.Equal("far", hit.SceneObject.Name);
    }

    /// <summary>Puts the box under a new parent, in place, and returns the parent.</summary>
    internal static SceneObject Parented(World world, Component child)
    {
        var parent = world.CreateObject("parent");
        child.Transform.SetParent(parent.Transform);
        return parent;
    }
}

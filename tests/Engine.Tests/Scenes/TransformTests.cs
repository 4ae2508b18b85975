/*
 * Checks how a Transform turns local values into world values and back along a chain of parents,
 * what a change of parent keeps, and that LocalToWorld equals the product of the single matrices.
 * Each test builds its objects in a world of its own. Expected values are worked by hand in the
 * first two tests and computed with System.Numerics in the last, and comparisons allow for float
 * rounding.
 */
using System.Numerics;
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Scenes;

public sealed class TransformTests
{
    static void Near(Vec3 expected, Vec3 actual) => Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_the_chain_of_parents()
    {
        using var world = Worlds.With(_ => { });
        var parent = world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vec3(1, 2, 0);
        parent.LocalScale = new Vec3(2, 2, 2);
        parent.LocalRotation = Rotation.Euler(0, 0, 90);
        var child = world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vec3(1, 0, 0);

        Near(new Vec3(1, 4, 0), child.Position); // rotated to +y, scaled by 2

        parent.LocalPosition = new Vec3(0, 0, 5);
        Near(new Vec3(0, 2, 5), child.Position); // the cached world value follows a parent's change

        child.Position = new Vec3(3, 3, 3);
        Near(new Vec3(3, 3, 3), child.Position);
        Near(new Vec3(1.5f, -1.5f, -1), child.LocalPosition); // (3, 3, -2) from the parent, halved, turned back
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_by_default()
    {
        using var world = Worlds.With(_ => { });
        var cell = world.CreateObject("cell").Transform;
        cell.Position = new Vec3(4, 5, 0);
        cell.LocalScale = new Vec3(0.5f, 0.5f, 0.5f);
        var piece = world.CreateObject("piece").Transform;
        piece.Position = new Vec3(1, 1, -1);
        piece.Rotation = Rotation.Euler(180, 0, 0);

        piece.SetParent(cell);

        Near(new Vec3(1, 1, -1), piece.Position);
        // The world scale is still 1 under a cell of scale 0.5, so the piece's local scale must
        // have become 2.
        Near(Vec3.One, piece.LossyScale);
        // Compared by the angle between them, since a quaternion and its negative stand for the
        // same turn.
        Assert.True(Rotation.Angle(Rotation.Euler(180, 0, 0), piece.Rotation) < 0.01f);

        // The piece is now a child of the cell, so this would close a loop. It is refused, and the
        // piece's local position below is unchanged by the attempt.
        Assert.Throws<InvalidOperationException>(() => cell.SetParent(piece));

        Near(new Vec3(-6, -8, -2), piece.LocalPosition); // (-3, -4, -1) from the cell, at its half scale
        piece.SetParent(null, worldPositionStays: false);
        Near(new Vec3(-6, -8, -2), piece.Position); // the local values kept, now as world values
    }

    /// <summary>The world matrix is written out by hand: it must match Matrix4x4's products along a chain of parents.</summary>
    [Fact]
    public void The_world_matrix_is_the_product_of_scale_rotation_and_translation_up_the_chain()
    {
        using var world = Worlds.With(_ => { });
        var random = new GameRandom(7);
        // The range includes negative numbers, so mirrored scales are tried too; the fixed seed
        // makes each run repeat the same values.
        float Any() => random.Range(-3f, 3f);
        Transform? parent = null;
        var expected = Matrix4x4.Identity;
        for (var depth = 0; depth < 4; depth++)
        {
            var t = world.CreateObject($"level {depth}", parent).Transform;
            t.LocalPosition = new Vec3(Any(), Any(), Any());
            // Four random numbers are no unit quaternion, and only a unit one gives a pure
            // rotation matrix.
            t.LocalRotation = Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any()));
            t.LocalScale = new Vec3(Any(), Any(), Any());
            // System.Numerics multiplies row vectors from the left, so what applies first stands
            // first: scale, rotation, translation, then the parents' product, which expected still
            // holds from the turn before.
            expected = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                       * Matrix4x4.CreateTranslation(t.LocalPosition) * expected;

            var actual = t.LocalToWorld;
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++)
                    Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-3f,
                        $"depth {depth}, M{row + 1}{column + 1}: expected {expected[row, column]}, got {actual[row, column]}");
            parent = t;
        }
    }
}

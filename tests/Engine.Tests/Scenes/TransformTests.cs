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
        Near(Vec3.One, piece.LossyScale);
        Assert.True(Rotation.Angle(Rotation.Euler(180, 0, 0), piece.Rotation) < 0.01f);

        Assert.Throws<InvalidOperationException>(() => cell.SetParent(piece));

        Near(new Vec3(-6, -8, -2), piece.LocalPosition); // (-3, -4, -1) from the cell, at its half scale
        piece.SetParent(null, worldPositionStays: false);
        Near(new Vec3(-6, -8, -2), piece.Position); // the local values kept, now as world values
    }
}

namespace Wordspan.Engine.Tests;

public sealed class PointerPickTests
{
    const int PieceLayer = 8;

    [Fact]
    public void The_pointer_ray_picks_the_box_under_the_pointer()
    {
        using var physics = new PhysicsWorld();
        var world = physics.World;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vec3(0, 0, -10);
        // A row of pieces with gaps between them, and a backdrop on another layer behind them.
        var pieces = Enumerable.Range(-2, 5)
            .Select(i => physics.Box($"piece {i}", new Vec3(i * 1.5f, i * 0.5f, 0), layer: PieceLayer))
            .ToArray();
        physics.Box("backdrop", new Vec3(0, 0, 5), new Vec3(50, 50, 1));
        var pieceMask = LayerMask.Of(PieceLayer);

        foreach (var piece in pieces)
        {
            foreach (var offset in new Vec2[] { new(0, 0), new(0.4f, 0.4f), new(-0.4f, -0.4f) })
            {
                var target = piece.Transform.Position + new Vec3(offset.x, offset.y, -0.5f);
                var screen = camera.WorldToScreenPoint(target);
                Assert.True(Pick(world, camera, new Vec2(screen.x, screen.y), pieceMask, out var hit));
                Assert.Same(piece, hit.Collider);
                Assert.Equal(target.z, hit.Point.z, 3);
            }
            // Between this piece and the next the pointer reaches only the backdrop.
            var gap = camera.WorldToScreenPoint(piece.Transform.Position + new Vec3(0.75f, 0, -0.5f));
            Assert.False(Pick(world, camera, new Vec2(gap.x, gap.y), pieceMask, out _), $"gap right of {piece.SceneObject.Name}");
            Assert.True(Pick(world, camera, new Vec2(gap.x, gap.y), LayerMask.All, out var behind));
            Assert.Equal("backdrop", behind.SceneObject.Name);
        }
    }

    /// <summary>The way the game picks pieces: the reported pointer position, through the camera, into the scene.</summary>
    static bool Pick(World world, Camera camera, Vec2 screen, LayerMask mask, out RaycastHit hit)
    {
        world.Pointer.Report(screen, isDown: true);
        var ray = camera.ScreenPointToRay(world.Pointer.Position);
        return world.Physics.Raycast(ray, camera.FarClip, mask, out hit);
    }
}

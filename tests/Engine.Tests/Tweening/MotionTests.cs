/*
 * Tests the motions that take a transform along a path of their own: punches, shakes and jumps. A
 * test starts a motion on the box, lets Track step the world and collect where the box was after
 * each frame, then judges the path by its bounds and its last value. The box must come to rest
 * exactly where it belongs, also when motions overlap or are completed midway. xUnit builds the
 * class anew for each test, so no world or box is shared.
 */
namespace Wordspan.Engine.Tests.Tweening;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a motion that ended on zero instead of on its start would be
    /// caught.
    /// </summary>
    static readonly Vec3 Home = new(2, 3, 0);

    /// <summary>
    /// Shakes draw on the world's random numbers, so the fixed seed gives the bounds below the same
    /// path in every run.
    /// </summary>
    readonly TestWorld test = new(seed: 7);
    readonly Transform box;

    public MotionTests()
    {
        box = test.Create("box").Transform;
        box.LocalPosition = Home;
    }

    public void Dispose() => test.Dispose();

    /// <summary>Steps through <paramref name="seconds"/>, returning every local position on the way.</summary>
    List<Vec3> Track(float seconds, Func<Transform, Vec3>? read = null)
    {
        var path = new List<Vec3>();
        // Rounded because the quotient of floats may fall just short of a whole number. One second
        // gives 60 entries; the position before the first step is not among them, so path[29] is
        // the state after half a second.
        for (var i = 0; i < MathF.Round(seconds / TestWorld.Frame); i++)
        {
            test.Step();
            path.Add((read ?? (t => t.LocalPosition))(box));
        }
        return path;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_punch_swings_along_its_vector_and_ends_exactly_where_it_began(float elasticity)
    {
        var punch = new Vec3(0, 1, 0);
        box.PunchPosition(punch, 1, vibrato: 6, elasticity: elasticity);

        // The punch has length 1, so the dot product is the signed distance along it: positive on
        // the way out, negative on the swing back.
        var reach = Track(1).Select(p => Vec3.Dot(p - Home, punch)).ToList();

        Assert.Equal(Home, box.LocalPosition);
        Assert.InRange(reach.Max(), 0.5f, 1f);
        Assert.True(reach.Take(30).Max() > 2 * reach.Skip(30).Max(), "the swings die down");
        // Elasticity bounds the swing back: at 0.5 the box must go between 0.05 and 0.5 behind its
        // start.
        if (elasticity > 0) Assert.InRange(-reach.Min(), 0.1f * elasticity, elasticity);
        else Assert.True(reach.Min() >= 0, $"with no elasticity it never passes the start, went to {reach.Min()}");
    }

    [Fact]
    public void A_scale_punch_ends_on_the_scale_it_began_with()
    {
        box.LocalScale = new Vec3(1.5f);
        box.PunchScale(new Vec3(0.3f), 0.5f);

        var path = Track(0.5f, t => t.LocalScale);

        // The full punch would reach 1.5 + 0.3 = 1.8, so 1.6 asks for at least a third of it.
        Assert.Contains(path, s => s.x > 1.6f);
        Assert.Equal(new Vec3(1.5f), box.LocalScale);
    }

    [Fact]
    public void A_shake_moves_within_its_strength_in_many_directions_and_ends_where_it_began()
    {
        box.ShakePosition(1, strength: 0.5f, fadeOut: false);

        var offsets = Track(1).Select(p => p - Home).ToList();

        Assert.Equal(Home, box.LocalPosition);
        Assert.All(offsets, o => Assert.True(o.Length <= 0.5f + 1e-4f, $"went {o.Length} away"));
        Assert.Contains(offsets, o => o.Length > 0.3f);
        Assert.Contains(offsets, o => o.x > 0.05f);
        Assert.Contains(offsets, o => o.x < -0.05f);
        // A single strength shakes along z as well, not just in the plane.
        Assert.Contains(offsets, o => MathF.Abs(o.z) > 0.05f);
    }

    [Fact]
    public void A_fading_shake_dies_down()
    {
        box.ShakePosition(1, new Vec3(1, 1, 0));

        var offsets = Track(1).Select(p => (p - Home).Length).ToList();

        // Of 60 frames this compares the first 20 with the last 20.
        Assert.True(offsets.Take(20).Max() > 2 * offsets.Skip(40).Max(), "the last third shakes far less than the first");
        Assert.Equal(Home, box.LocalPosition);
    }

    [Fact]
    public void Two_shakes_at_once_add_up_and_the_object_ends_where_it_began()
    {
        // The first to start ends first, so neither may undo the other's offset at its end.
        box.ShakePosition(0.6f, new Vec3(0, 0.3f, 0), vibrato: 20);
        box.ShakePosition(1, 0.5f);

        var path = Track(1);

        Assert.Contains(path, p => (p - Home).Length > 0.1f);
        // Near and not Equal, since adding and removing two sets of offsets can leave a rounding
        // error.
        VecAssert.Near(Home, box.LocalPosition, 1e-5f);
    }

    [Fact]
    public void Shakes_and_punches_on_top_of_tweens_leave_the_object_where_the_tweens_put_it()
    {
        // The x tween sets x outright, so it outlasts the punch on x; the y tween leaves z to the shake that outlasts it.
        box.TweenPositionX(10, 1);
        box.PunchPosition(new Vec3(1, 0, 0), 0.5f);
        box.TweenPositionY(-4, 0.5f);
        // Delay and length add up to 1 s, so the shake is still running when the y tween ends at
        // 0.5 s.
        box.ShakePosition(0.75f, new Vec3(0, 0, 0.5f)).SetDelay(0.25f);

        var path = Track(1);

        Assert.Contains(path, p => MathF.Abs(p.z) > 0.1f);
        VecAssert.Near(new Vec3(10, -4, 0), box.LocalPosition, 1e-5f);
    }

    [Fact]
    public void A_snapping_shake_moves_by_whole_units()
    {
        box.LocalPosition = Vec3.Zero;
        box.ShakePosition(1, 3, snapping: true);

        var path = Track(1);

        Assert.All(path, p => Assert.Equal(new Vec3(MathF.Round(p.x), MathF.Round(p.y), MathF.Round(p.z)), p));
        // A shake that stood still would pass the check above, so one real move is required.
        Assert.Contains(path, p => p != Vec3.Zero);
        Assert.Equal(Vec3.Zero, box.LocalPosition);
    }

    [Fact]
    public void A_seeded_world_shakes_the_same_way_every_run()
    {
        // Builds a world of its own per call, so nothing but the seed can carry over between runs.
        List<Vec3> Run(ulong seed)
        {
            using var run = new TestWorld(seed);
            var shaken = run.Create().Transform;
            shaken.ShakePosition(0.5f);
            var path = new List<Vec3>();
            for (var i = 0; i < 30; i++)
            {
                run.Step();
                path.Add(shaken.LocalPosition);
            }
            return path;
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Completing_a_shake_or_punch_midway_puts_the_object_back_at_once()
    {
        var shake = box.ShakePosition(1, 1);
        var punch = box.PunchScale(new Vec3(0.5f), 1);
        test.StepSeconds(0.3f);
        // Shows that the shake had moved the box, without which the checks after Complete would
        // prove nothing. No frame is stepped after Complete either: the return must happen inside
        // the call.
        Assert.NotEqual(Home, box.LocalPosition);

        shake.Complete();
        punch.Complete();

        Assert.Equal(Home, box.LocalPosition);
        Assert.Equal(Vec3.One, box.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_jump_hops_as_high_as_its_power_and_lands_on_the_end(int jumps)
    {
        box.Position = Vec3.Zero;
        box.Jump(new Vec3(6, 0, 3), 2, jumps, 1).SetEase(Ease.Linear);

        var path = Track(1);

        // A peak is higher than the frame before and no lower than the one after, so a flat top of
        // two equal frames counts once. With 3 jumps in 60 frames a hop takes 20 frames and tops
        // out at its tenth.
        var peaks = path.Where((p, i) => i > 0 && i < path.Count - 1 && p.y > path[i - 1].y && p.y >= path[i + 1].y).ToList();
        Assert.Equal(jumps, peaks.Count);
        Assert.All(peaks, p => Assert.InRange(p.y, 1.95f, 2f));
        // The end is (6, 0, 3), so on a straight ground line z is half of x throughout.
        Assert.All(path, p => Assert.Equal(p.x / 2, p.z, 1e-4f));
        Assert.Equal(new Vec3(6, 0, 3), box.Position);
    }

    [Fact]
    public void A_jump_rises_to_an_end_above_the_start_with_hops_on_top()
    {
        box.Position = Vec3.Zero;
        box.Jump(new Vec3(0, 4, 0), 1, 1, 1).SetEase(Ease.Linear);

        var path = Track(1);

        // Halfway in time the straight rise to 4 gives 2, and the top of the hop adds its power of
        // 1.
        Assert.Equal(2f + 1f, path[29].y, 0.05f);
        Assert.Equal(new Vec3(0, 4, 0), box.Position);
    }

    [Fact]
    public void A_local_jump_lands_on_the_local_end_under_a_moved_parent()
    {
        var parent = test.Create("parent").Transform;
        parent.Position = new Vec3(100, 0, 0);
        // Keeps the local values instead of the world position, and the next line then puts the
        // box right on its parent at x = 100.
        box.SetParent(parent, worldPositionStays: false);
        box.LocalPosition = Vec3.Zero;

        box.LocalJump(new Vec3(1, 0, 0), 1, 2, 0.5f);
        Track(0.5f);

        Assert.Equal(new Vec3(1, 0, 0), box.LocalPosition);
        VecAssert.Near(new Vec3(101, 0, 0), box.Position);
    }
}

/*
 * Checks which trigger overlaps a fixed step finds and which behaviours it calls, in what order.
 * Boxes write a line such as "a stay trigger" to a shared journal, receiver first; TakeJournal
 * returns the lines since the last call and empties it. The usual path is to place boxes, call
 * StartPending so that their behaviours can receive callbacks, run FixedSteps and compare the
 * journal. Small behaviours at the end move, disrupt or count from inside a callback, and the
 * allocation test drives the physics directly, without the journal.
 */
namespace Wordspan.Engine.Tests;

public sealed class TriggerOverlapTests
{
    [Fact]
    public void Every_fixed_step_each_overlap_calls_back_both_sides()
    {
        using var physics = new PhysicsWorld();
        physics.Box("trigger", Vec3.Zero, trigger: true);
        // This box and b both reach 0.1 into the trigger. They also overlap each other, and a
        // overlaps its neighbour, but pairs of two solids write nothing.
        physics.Box("a", new Vec3(0.9f, 0, 0));
        physics.Box("b", new Vec3(0, -0.9f, 0));
        physics.Box("far", new Vec3(3, 0, 0));
        physics.Box("solid neighbour of a", new Vec3(1.5f, 0.5f, 0));
        physics.StartPending();

        physics.FixedSteps(3);

        string[] step = ["trigger stay a", "a stay trigger", "trigger stay b", "b stay trigger"];
        Assert.Equal([.. step, .. step, .. step], physics.TakeJournal());
    }

    [Fact]
    public void Callbacks_follow_trigger_creation_then_other_creation_not_placement()
    {
        using var physics = new PhysicsWorld();
        // Created in one order, laid out along x in the reverse order, all overlapping one another.
        physics.Box("solid 1", new Vec3(0.4f, 0, 0));
        physics.Box("trigger 1", new Vec3(0.3f, 0, 0), trigger: true);
        physics.Box("solid 2", new Vec3(0.2f, 0, 0));
        physics.Box("trigger 2", new Vec3(0.1f, 0, 0), trigger: true);
        physics.StartPending();

        physics.FixedSteps();

        // The pair of triggers is reported once, under trigger 1 as the earlier of them, so
        // trigger 2 lists only the solids. Sorted by x, the list would begin with trigger 2, at
        // 0.1.
        Assert.Equal(
        [
            "trigger 1 stay solid 1", "solid 1 stay trigger 1",
            "trigger 1 stay solid 2", "solid 2 stay trigger 1",
            "trigger 1 stay trigger 2", "trigger 2 stay trigger 1",
            "trigger 2 stay solid 1", "solid 1 stay trigger 2",
            "trigger 2 stay solid 2", "solid 2 stay trigger 2",
        ], physics.TakeJournal());
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void Boxes_that_share_only_a_face_edge_or_corner_do_not_overlap(float x, float y, float z)
    {
        using var physics = new PhysicsWorld();
        physics.Box("trigger", Vec3.Zero, trigger: true);
        physics.Box("touching", new Vec3(x, y, z));
        // For x = 1 the scaled box starts at 0.49, inside the trigger's edge at 0.5, and must be
        // reported. The unscaled box starts at 0.5 exactly and must stay silent.
        physics.Box("overlapping by a hundredth", new Vec3(x, y, z) * 0.99f);
        physics.StartPending();

        physics.FixedSteps();

        Assert.Equal(["trigger stay overlapping by a hundredth", "overlapping by a hundredth stay trigger"], physics.TakeJournal());
    }

    [Fact]
    public void A_piece_moved_along_an_edge_to_edge_row_overlaps_only_the_cell_it_sits_on()
    {
        using var physics = new PhysicsWorld();
        // Cell edges computed in floats at this spacing land a hair inside their neighbours.
        const float spacing = 0.7f;
        const int cells = 12;
        var size = new Vec3(spacing, spacing, spacing);
        for (var i = 0; i < cells; i++) physics.Box($"cell {i}", new Vec3(i * spacing, 0, 0), size);
        // The piece is as large as a cell, so its sides meet those of its neighbours. The overlap
        // test has to ignore a rounding error here and still accept the hundredth of the test
        // above.
        var piece = physics.Box("piece", Vec3.Zero, size, trigger: true);
        physics.StartPending();
        physics.FixedSteps();
        Assert.Equal(["piece stay cell 0", "cell 0 stay piece"], physics.TakeJournal());

        for (var i = 1; i < cells; i++)
        {
            piece.Transform.Position = new Vec3(i * spacing, 0, 0);
            physics.FixedSteps();
            // The step's exits come before its stays.
            Assert.Equal(
                [$"piece exit cell {i - 1}", $"cell {i - 1} exit piece", $"piece stay cell {i}", $"cell {i} stay piece"],
                physics.TakeJournal());
        }
    }

    /// <summary>
    /// Who hears the exit depends on what is left of the other side. Moving the box or disabling
    /// its collider leaves its object active, so both sides are called; in the last three rows only
    /// the trigger's side is.
    /// </summary>
    public static TheoryData<string, Action<World, BoxCollider>, string[]> WaysToEnd => new()
    {
        { "moved apart", (_, other) => other.Transform.Position = new Vec3(5, 0, 0), ["trigger exit other", "other exit trigger"] },
        { "collider disabled", (_, other) => other.Enabled = false, ["trigger exit other", "other exit trigger"] },
        { "deactivated", (_, other) => other.SceneObject.SetActive(false), ["trigger exit other"] },
        { "parent deactivated", (w, other) => RaycastTests.Parented(w, other).SetActive(false), ["trigger exit other"] },
        { "destroyed", (w, other) => w.Destroy(other), ["trigger exit other"] },
    };

    [Theory]
    [MemberData(nameof(WaysToEnd))]
    public void An_overlap_that_ends_calls_exit_once_on_the_sides_still_there(string way, Action<World, BoxCollider> end, string[] expected)
    {
        using var physics = new PhysicsWorld();
        physics.Box("trigger", Vec3.Zero, trigger: true);
        var other = physics.Box("other", new Vec3(0.5f, 0, 0));
        physics.StartPending();
        physics.FixedSteps();
        // The first step sets up the overlap, and its stay lines are dropped here. The three steps
        // after the end then show that the exit comes once and no stay follows it.
        physics.TakeJournal();

        end(physics.World, other);
        physics.FixedSteps(3);

        Assert.True(expected.SequenceEqual(physics.TakeJournal()), way);
    }

    [Fact]
    public void Overlaps_use_the_places_set_in_fixed_update_of_the_same_step()
    {
        using var physics = new PhysicsWorld();
        var trigger = physics.Box("trigger", new Vec3(5, 0, 0), trigger: true);
        // The trigger starts out of reach at x = 5 and is brought over the box by FixedUpdate, so
        // the first step reports the overlap only if it looks for overlaps after the FixedUpdate
        // calls.
        trigger.SceneObject.AddComponent<MoveInFixedUpdate>().To = Vec3.Zero;
        physics.Box("other", Vec3.Zero);
        physics.StartPending();

        physics.FixedSteps();

        Assert.Equal(["trigger stay other", "other stay trigger"], physics.TakeJournal());
    }

    [Fact]
    public void Behaviours_that_have_not_started_get_no_callbacks()
    {
        using var physics = new PhysicsWorld();
        physics.Box("old", Vec3.Zero, trigger: true);
        physics.StartPending();
        // Added after StartPending, so its behaviour has not started when the first step runs; the
        // old side is called regardless. By the second step it has started and both sides hear.
        physics.Box("new", Vec3.Zero);

        // The fixed step runs before the start-up of this frame.
        physics.FixedSteps();
        Assert.Equal(["old stay new"], physics.TakeJournal());

        physics.FixedSteps();
        Assert.Equal(["old stay new", "new stay old"], physics.TakeJournal());
    }

    [Fact]
    public void Callbacks_that_move_destroy_or_throw_do_not_change_the_pass_they_run_in()
    {
        var errors = new List<string>();
        var log = new Log();
        log.AddSink(line => errors.Add(line.Text));
        using var physics = new PhysicsWorld(log);
        var trigger = physics.Box("trigger", Vec3.Zero, trigger: true);
        var a = physics.Box("a", new Vec3(0.5f, 0, 0));
        physics.Box("b", new Vec3(-0.5f, 0, 0));
        // On its first callback the trigger throws, moves itself away and destroys a.
        trigger.SceneObject.AddComponent<Disrupt>().Target = a.SceneObject;
        physics.StartPending();

        physics.FixedSteps();
        // The doomed a gets no call, but the pair with b is still reported after the trigger has
        // gone to x = 10: the step's pairs were settled before the first callback.
        Assert.Equal(["trigger stay a", "trigger stay b", "b stay trigger"], physics.TakeJournal());
        Assert.Single(errors, e => e.Contains(nameof(Disrupt)) && e.Contains("disrupted"));

        physics.FixedSteps();
        // The move takes effect in this step. Both overlaps end for the trigger, even the one with
        // the destroyed a, and Disrupt adds no second error because it cleared its target.
        Assert.Equal(["trigger exit a", "trigger exit b", "b exit trigger"], physics.TakeJournal());
    }

    [Fact]
    public void Colliders_of_one_object_do_not_overlap_each_other()
    {
        using var physics = new PhysicsWorld();
        var trigger = physics.Box("self", Vec3.Zero, trigger: true);
        // The second collider shares the trigger's object and transform, so only the rule about
        // one object keeps the pair from being reported.
        trigger.SceneObject.AddComponent<BoxCollider>();
        physics.StartPending();

        physics.FixedSteps();

        Assert.Empty(physics.TakeJournal());
    }

    [Theory]
    [InlineData(1, 0.1f, 2f, 1f)]      // small boxes, dense
    [InlineData(2, 0.5f, 6f, 1f)]      // mixed sizes
    [InlineData(3, 0.01f, 40f, 1f)]    // a few boxes larger than the rest of the scene
    [InlineData(4, 1f, 1.5f, 0.3f)]    // a board: solid boxes larger than the triggers over them
    public void The_overlaps_found_are_exactly_those_of_an_all_pairs_test(ulong seed, float minSize, float maxSize, float triggerScale)
    {
        using var physics = new PhysicsWorld();
        var random = new GameRandom(seed);
        Vec3 RandomPlace() => new(random.Range(-12f, 12f), random.Range(-12f, 12f), random.Range(-1f, 1f));
        BoxCollider RandomBox(int i)
        {
            var trigger = random.Range(0, 3) == 0;
            var size = new Vec3(random.Range(minSize, maxSize), random.Range(minSize, maxSize), random.Range(minSize, maxSize));
            return physics.Box($"box {i}", RandomPlace(), trigger ? size * triggerScale : size, trigger);
        }
        // ToArray runs the lazy query once. Left as a query, the loops below would create new
        // boxes at each pass.
        var boxes = Enumerable.Range(0, 120).Select(RandomBox).ToArray();
        physics.StartPending();

        for (var step = 0; step < 3; step++)
        {
            foreach (var box in boxes) box.Transform.Position = RandomPlace();
            physics.FixedSteps();

            // The slow reference visits ordered pairs, so an overlap adds a line for each side, as
            // the callbacks do. Both lists are sorted because call order is not tested here, and
            // exit lines from the previous layout are filtered out. The check for a non-empty set
            // stops two empty lists from agreeing.
            var expected = new HashSet<string>();
            foreach (var a in boxes)
                foreach (var b in boxes)
                    if (a != b && (a.IsTrigger || b.IsTrigger) && a.Bounds.Overlaps(b.Bounds))
                        expected.Add($"{a.SceneObject.Name} stay {b.SceneObject.Name}");
            Assert.NotEmpty(expected);
            Assert.Equal(expected.Order(), physics.TakeJournal().Where(line => line.Contains(" stay ")).Order());
        }
    }

    [Fact]
    public void A_steady_fixed_step_and_ray_cast_allocate_nothing()
    {
        using var physics = new PhysicsWorld();
        // A 15 x 20 board of solid cells with a smaller trigger piece inside every other cell.
        var counters = new List<CountOverlaps>();
        for (var x = 0; x < 15; x++)
            for (var y = 0; y < 20; y++)
            {
                var cell = physics.World.CreateObject($"cell {x} {y}");
                cell.Transform.Position = new Vec3(x, y, 0);
                cell.AddComponent<BoxCollider>();
                if ((x + y) % 2 != 0) continue;
                var piece = physics.World.CreateObject($"piece {x} {y}");
                piece.Transform.Position = new Vec3(x, y, 0);
                var box = piece.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vec3(0.5f);
                counters.Add(piece.AddComponent<CountOverlaps>());
            }
        physics.StartPending();
        var scene = physics.World.ActiveScene!;
        var ray = new Ray(new Vec3(7, 9, -10), Vec3.Forward);
        const int warmUpSteps = 3, measuredSteps = 10;
        // FixedStep is called directly, so the frame loop and the journal's strings add nothing to
        // the count. The warm-up keeps first-use allocations out of the measured part.
        for (var i = 0; i < warmUpSteps; i++) physics.World.Physics.FixedStep(scene);
        physics.World.Physics.Raycast(ray, 100, LayerMask.All, out _); // its first call sets up what later ones reuse

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredSteps; i++) physics.World.Physics.FixedStep(scene);
        var hitSomething = physics.World.Physics.Raycast(ray, 100, LayerMask.All, out _);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(hitSomething);
        // A piece lies wholly inside its own cell and touches no other, so it gets one call per
        // step: 3 + 10 = 13.
        Assert.All(counters, c => Assert.Equal(warmUpSteps + measuredSteps, c.Count));
        Assert.Equal(0, allocated);
    }

    sealed class MoveInFixedUpdate : Behaviour
    {
        public Vec3 To { get; set; }
        protected internal override void FixedUpdate() => Transform.Position = To;
    }

    sealed class Disrupt : Behaviour
    {
        public SceneObject? Target { get; set; }

        protected internal override void OnTriggerStay(Collider other)
        {
            if (Target is null) return;
            World.Destroy(Target);
            // Cleared before the throw, so later callbacks return at once and the test sees one
            // error. The throw comes last so that the destruction and the move have already been
            // requested.
            Target = null;
            Transform.Position = new Vec3(10, 0, 0);
            throw new InvalidOperationException("disrupted");
        }
    }

    sealed class CountOverlaps : Behaviour
    {
        public int Count { get; private set; }
        protected internal override void OnTriggerStay(Collider other) => Count++;
    }
}

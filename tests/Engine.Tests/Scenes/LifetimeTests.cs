/*
 * Checks when objects come to life and when they end: destruction, delayed or not, scene loads,
 * template instances, lookup by type, and Awake. Scenes are built by a callback given to
 * Worlds.With, which runs again when the scene is reloaded. Frames(n) advances the world by n
 * frames of a sixtieth of a second, and probes journal what was called on them. A destroyed object
 * still counts as alive until the end of the frame.
 */
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Scenes;

public sealed class LifetimeTests
{
    [Fact]
    public void A_destroyed_object_and_its_children_count_as_absent_from_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject? parent = null, child = null;
        var aliveRightAfter = false;
        using var world = Worlds.With(scene =>
        {
            scene.CreateObject("destroyer").AddComponent<Probe>().OnUpdate = p =>
            {
                // The destroyer, created first, updates before the child, so the child's own
                // Update in the expected journal shows that a doomed object still takes its turn
                // in frame 2.
                if (p.World.Time.FrameCount != 2) return;
                p.World.Destroy(parent);
                aliveRightAfter = child.IsAlive();
            };
            parent = scene.CreateObject("parent");
            child = scene.CreateObject("child", parent.Transform);
            child.AddComponent<Probe>().Journal = journal;
        });
        world.Frames(1);
        journal.Clear();

        world.Frames(2);

        Assert.True(aliveRightAfter); // it takes part until the end of the frame
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(child!.GetComponent<Probe>().IsAlive());
        Assert.Equal(["probe.Update", "probe.OnDestroy"], journal.Where(j => !j.EndsWith("FixedUpdate"))); // nothing in the frame after
        Assert.Equal("destroyer", Assert.Single(world.ActiveScene!.Objects).Name);
    }

    [Fact]
    public void A_delayed_destruction_waits_its_time()
    {
        SceneObject? target = null;
        using var world = Worlds.With(scene => target = scene.CreateObject("fx"));

        world.Destroy(target, 0.5f);
        // 29 frames make 0.483 s, still short of the 0.5 s delay; the 30th reaches it.
        world.Frames(29);
        Assert.True(target.IsAlive());

        world.Frames(1);
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void Loading_a_scene_destroys_every_object_of_the_old_one()
    {
        var journal = new List<string>();
        var loads = 0;
        using var world = Worlds.With(scene =>
        {
            loads++;
            var probe = scene.CreateObject($"load {loads}").AddComponent<Probe>();
            probe.Label = $"load{loads}";
            probe.Journal = journal;
            // Only the first build asks for a reload; load2 gets the same callback and would
            // otherwise reload once more in frame 2.
            probe.OnUpdate = p => { if (p.Label == "load1") p.World.LoadScene(0); };
        });
        var first = world.FindObjectOfType<Probe>();

        world.Frames(2);

        Assert.False(first.IsAlive());
        Assert.Equal("load 2", world.FindObjectOfType<Probe>()!.SceneObject.Name);
        Assert.Equal(["load1.Awake", "load1.Start", "load1.Update", "load1.OnDestroy", "load2.Awake", "load2.Start", "load2.Update"], journal);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_with_its_defaults_and_wakes_it_once_complete()
    {
        var journal = new List<string>();
        var template = new Template<Probe>("Tile", root =>
        {
            var probe = root.AddComponent<Probe>();
            // If AddComponent woke the probe at once, its Awake line would go to the probe's own
            // default list and be missing from this journal. Finding it after "built" shows that
            // waking waits for the finished tree.
            probe.Journal = journal;
            journal.Add("built");
            root.Scene.CreateObject("label", root.Transform);
            return probe;
        }) { LocalScale = new Vec3(2, 2, 1) };
        SceneObject? holder = null;
        using var world = Worlds.With(scene => holder = scene.CreateObject("holder"));
        holder!.Transform.Position = new Vec3(10, 0, 0);

        // Given only a parent, the copy sits at the parent's place, 10 along x; given a position
        // and rotation, it goes to that position.
        var a = world.Instantiate(template, holder.Transform);
        var b = world.Instantiate(template, new Vec3(1, 2, 3), System.Numerics.Quaternion.Identity);

        Assert.Equal(["built", "probe.Awake", "built", "probe.Awake"], journal);
        Assert.NotSame(a, b);
        Assert.Equal(new Vec3(10, 0, 0), a.Transform.Position);
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal(new Vec3(1, 2, 3), b.Transform.Position);
        Assert.Equal(new Vec3(2, 2, 1), b.Transform.LocalScale);
        Assert.Equal("label", Assert.Single(a.Transform.Children).SceneObject.Name);
    }

    [Fact]
    public void Finding_an_object_of_a_type_takes_the_first_active_one()
    {
        Probe? second = null;
        using var world = Worlds.With(scene =>
        {
            var first = scene.CreateObject("first");
            first.AddComponent<Probe>();
            first.SetActive(false);
            second = scene.CreateObject("second").AddComponent<Probe>();
        });

        Assert.Same(second, world.FindObjectOfType<Probe>());
        Assert.Null(world.FindObjectOfType<Camera>());
    }

    sealed class Spawner : Behaviour
    {
        public int Woken;

        protected internal override void Awake()
        {
            Woken++;
            // This nested AddComponent runs while the spawner is being woken. The check keeps a
            // second waking from adding another Probe, so it would show in Woken alone.
            if (SceneObject.GetComponent<Probe>() is null) SceneObject.AddComponent<Probe>();
        }
    }

    [Fact]
    public void A_component_added_by_an_awake_is_woken_once_and_the_first_is_not_woken_again()
    {
        using var world = Worlds.With(_ => { });

        // No frame is stepped in this test: adding a component to an object of the running world
        // wakes it right away.
        var spawner = world.CreateObject("spawner").AddComponent<Spawner>();

        Assert.Equal(1, spawner.Woken);
        Assert.Equal(["probe.Awake"], spawner.SceneObject.GetComponent<Probe>()!.Journal);
    }
}

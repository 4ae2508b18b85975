using System.Collections;
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Scenes;

public sealed class LeftoverTests
{
    /// <summary>An object that keeps every kind of engine work going: a trigger over a box, a far-off call, an endless sequence, a tween and a sequence of tweens.</summary>
    static void Busy(Scene scene)
    {
        var busy = scene.CreateObject("busy");
        busy.AddComponent<BoxCollider>().IsTrigger = true;
        busy.AddComponent<Probe>().OnStart = p =>
        {
            p.Invoke(() => { }, 100);
            p.StartSequence(Endless());
            p.Transform.TweenPosition(new Vec3(0, 1, 0), 100);
            p.World.Tweens.Sequence().Append(p.Transform.TweenScale(new Vec3(2, 2, 2), 100));
        };
        scene.CreateObject("box").AddComponent<BoxCollider>();
    }

    static IEnumerator Endless()
    {
        while (true) yield return Wait.Frame;
    }

    static IEnumerable<(string Kind, SceneObject Held)> Held(World world) =>
        world.Scheduler.Owners.Select(b => ("scheduled", b.SceneObject))
            .Concat(world.Tweens.Driven.Select(o => ("tweened", o)))
            .Concat(world.Physics.Tracked.Select(c => ("overlapping", c.SceneObject)));

    [Fact]
    public void Loading_a_scene_leaves_no_call_sequence_tween_or_overlap_of_the_old_one()
    {
        using var world = Worlds.With(Busy);
        world.Frames(3);
        var old = world.ActiveScene!;
        Assert.Equal(["overlapping", "scheduled", "tweened"], Held(world).Select(h => h.Kind).Distinct().Order());
        Assert.All(Held(world), h => Assert.Same(old, h.Held.Scene));

        world.LoadScene(0);

        Assert.Empty(Held(world)); // the new scene's work begins with its first frame
        world.Frames(3);
        Assert.Equal(3, Held(world).Select(h => h.Kind).Distinct().Count());
        Assert.All(Held(world), h => Assert.Same(world.ActiveScene, h.Held.Scene));
    }
}

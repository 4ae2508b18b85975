namespace Wordspan.Engine.Tests.Effects;

public class ParticleTriggerTests
{
    static readonly Vec3 Origin = EffectRig.Origin;

    /// <summary>
    /// Particles rise straight up at 1 per second, 1/8 per frame from the frame after birth. The trigger box
    /// spans 0.75 to 1.25 above the effect, placed through its object's offset, scale and centre.
    /// </summary>
    static EffectRig Rising(Action<SceneObject>? trigger = null) => new(e =>
    {
        e.Shape = EmitterShape.Cone;
        e.Radius = 0;
        e.ConeAngle = 0;
        e.StartSpeed = 1;
        e.Bursts.Add(new Burst(0, 3));
        e.Bursts.Add(new Burst(0.5f, 2));
        e.SceneObject.AddComponent<RedOnEntry>();
    }, addToScene: (scene, effect) =>
    {
        var volume = scene.CreateObject("Volume");
        volume.Transform.LocalPosition = Origin + new Vec3(0, 0.5f, 0);
        volume.Transform.LocalScale = new Vec3(1, 0.5f, 1);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vec3(0, 1, 0);
        effect.Triggers.Add(box);
        trigger?.Invoke(volume);
    });

    static RedOnEntry Handler(EffectRig rig) => rig.Effect.SceneObject.GetComponent<RedOnEntry>()!;

    [Fact]
    public void Particles_are_reported_once_as_they_enter_and_the_handler_changes_stick()
    {
        using var rig = Rising();
        var handler = Handler(rig);

        // The first three reach 0.75 in frame 7; the two born in frame 5 reach it in frame 11.
        rig.Step(7);
        Assert.Equal([(7L, 3)], handler.Calls);
        var colours = rig.Effect.Particles.ToArray().Select(p => p.Color).ToArray();
        Assert.Equal([RedOnEntry.Red, RedOnEntry.Red, RedOnEntry.Red, Rgba.White, Rgba.White], colours);

        rig.Step(13);
        Assert.Equal([(7L, 3), (11L, 2)], handler.Calls);
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.Equal(RedOnEntry.Red, p.Color));
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.True(p.Position.y > Origin.y + 1.25f));
    }

    public static TheoryData<string, Action<SceneObject>> QuietTriggers => new()
    {
        { "holds the emitter, so particles are born inside", v =>
            {
                v.GetComponent<BoxCollider>()!.Center = Vec3.Zero;
                v.Transform.LocalScale = new Vec3(10);
            }
        },
        { "is inactive", v => v.SetActive(false) },
        { "was destroyed before any particle reached it", v => v.World.Destroy(v) },
    };

    [Theory]
    [MemberData(nameof(QuietTriggers))]
    public void A_trigger_reports_nothing_when_no_particle_moves_into_it(string when, Action<SceneObject> arrange)
    {
        using var rig = Rising(arrange);
        rig.Step(20);
        Assert.True(Handler(rig).Calls.Count == 0, $"A trigger that {when} reported {Handler(rig).Calls.Count} entries.");
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.Equal(Rgba.White, p.Color));
    }

    [Fact]
    public void Leaving_and_coming_back_is_a_new_entry_but_turning_round_inside_is_not()
    {
        using var rig = Rising();
        rig.Step(12);
        Assert.Equal(2, Handler(rig).Calls.Count);

        // Gravity turns every particle round: the first three above the box fall back in, the two
        // still inside turn round there and fall out of its bottom.
        rig.Effect.Gravity = new Vec3(0, -4, 0);
        rig.Step(12);
        Assert.Equal([3, 2, 3], Handler(rig).Calls.Select(c => c.Count));
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.True(p.Position.y < Origin.y + 0.75f));
    }
}

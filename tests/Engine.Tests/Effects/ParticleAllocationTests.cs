/*
 * Measures that sixty steady frames of a looping effect allocate no managed memory on the test's
 * thread while particles are born, die and enter a trigger volume. Forty frames run first, so that
 * one-time allocations fall outside the measurement.
 */
namespace Wordspan.Engine.Tests.Effects;

public class ParticleAllocationTests
{
    [Fact]
    public void A_steady_frame_with_emission_deaths_and_trigger_entries_allocates_nothing()
    {
        using var rig = new EffectRig(e =>
        {
            e.Loop = true;
            e.RateOverTime = 200;
            e.Bursts.Add(new Burst(0, 20));
            e.StartLifetime = new FloatRange(0.25f, 0.75f);
            e.StartSpeed = new FloatRange(1f, 3f);
            e.ColorOverLifetime = new ColorRamp(Rgba.White, Rgba.Clear);
            e.SizeOverLifetime = Curve.Smooth((0, 1), (1, 0));
            e.MaxParticles = 150;
            e.SceneObject.AddComponent<RedOnEntry>();
        }, addToScene: (scene, effect) =>
        {
            var volume = scene.CreateObject("Volume");
            volume.Transform.LocalPosition = EffectRig.Origin + new Vec3(0, 1, 0);
            effect.Triggers.Add(volume.AddComponent<BoxCollider>());
        });
        rig.Step(40);
        var handler = rig.Effect.SceneObject.GetComponent<RedOnEntry>()!;
        // Room is reserved up front, because the handler's own record growing in a measured frame
        // would count as an allocation.
        handler.Calls.Capacity = 1000;
        var callsBefore = handler.Calls.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes would prove little if no particle had entered the volume.
        Assert.True(handler.Calls.Count > callsBefore, "The frames measured had no trigger entries.");
        Assert.Equal(0, allocated);
    }
}

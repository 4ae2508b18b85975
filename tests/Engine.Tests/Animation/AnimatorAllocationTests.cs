/*
 * Runs the same kinds of calls twice on one rig, first to warm up and then between two readings of
 * the thread's allocation counter, which must be equal.
 */
namespace Wordspan.Engine.Tests.Animation;

public class AnimatorAllocationTests
{
    [Fact]
    public void Steady_frames_of_looping_triggering_and_events_allocate_nothing()
    {
        using var rig = new TileRig();
        // Room for all events up front, so the list's own growth is not counted.
        rig.Fired.Capacity = 1000;
        rig.Animator.SetBool("Shake", true);
        rig.Animator.SetTrigger("Jump");
        rig.Step(10);
        rig.Animator.SetTrigger("Smash");
        rig.Animator.SetBool("Shake", false);
        rig.Step(4);
        var firedBefore = rig.Fired.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Animator.SetBool("Shake", true);
        rig.Step(10);
        rig.Animator.SetTrigger("Jump");
        rig.Step(10);
        rig.Animator.SetBool("Shake", false);
        rig.Step(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass, where nothing fired and so nothing was allocated.
        Assert.True(rig.Fired.Count > firedBefore, "The frames measured fired no events.");
        Assert.Equal(0, allocated);
    }
}

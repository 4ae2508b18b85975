/*
 * Registers three clips on a letter's animator, two fired by trigger and one held by a bool, whose
 * timed events call back into the letter's ShapeCell for its effects.
 */
using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Scenes;

/// <summary>
/// The letter's clips: a hop that bursts its points at the top, a smash that rises, slams and shakes the
/// camera, and a wobble while it waits to be chosen.
/// </summary>
static class LetterAnimations
{
    /// <summary>
    /// The events bind to the cell passed in, so each letter needs its own call with its own
    /// animator.
    /// </summary>
    public static void AddTo(Animator animator, ShapeCell cell)
    {
        // Negative Z lifts the letter off the board; SpawnFx at 0.16 matches the peak of -0.45, so
        // move both together.
        animator.AddTrigger("Jump", new AnimationClip("Jump", 0.36f)
            .SetCurve(ClipChannel.PositionZ, Curve.Smooth((0, 0), (0.16f, -0.45f), (0.36f, 0)))
            .SetCurve(ClipChannel.ScaleX, Curve.Smooth((0, 1), (0.06f, 1.1f), (0.16f, 0.95f), (0.3f, 1.08f), (0.36f, 1)))
            .SetCurve(ClipChannel.ScaleY, Curve.Smooth((0, 1), (0.06f, 0.9f), (0.16f, 1.08f), (0.3f, 0.94f), (0.36f, 1)))
            .AddEvent(0.02f, cell.JumpFx)
            .AddEvent(0.16f, cell.SpawnFx));

        // SmashFx fires at 0.3, when Z has dropped from -1.1 to 0.05 and the tile is flattest
        // (1.22 by 0.82).
        animator.AddTrigger("Smash", new AnimationClip("Smash", 0.5f)
            .SetCurve(ClipChannel.PositionZ, Curve.Smooth((0, 0), (0.22f, -1.1f), (0.3f, 0.05f), (0.38f, -0.08f), (0.5f, 0)))
            .SetCurve(ClipChannel.RotationZ, Curve.Smooth((0, 0), (0.22f, 12f), (0.3f, 0), (0.5f, 0)))
            .SetCurve(ClipChannel.ScaleX, Curve.Smooth((0, 1), (0.22f, 1.15f), (0.3f, 1.22f), (0.4f, 0.96f), (0.5f, 1)))
            .SetCurve(ClipChannel.ScaleY, Curve.Smooth((0, 1), (0.22f, 1.15f), (0.3f, 0.82f), (0.4f, 1.04f), (0.5f, 1)))
            .AddEvent(0.3f, cell.SmashFx)
            .AddEvent(0.34f, cell.SpawnFx));

        // First and last keys match, so the loop repeats without a jump.
        animator.AddBool("Shake", new AnimationClip("Shake", 0.4f, loop: true)
            .SetCurve(ClipChannel.RotationZ, Curve.Smooth((0, 0), (0.1f, 9f), (0.3f, -9f), (0.4f, 0)))
            .SetCurve(ClipChannel.ScaleX, Curve.Smooth((0, 1), (0.2f, 1.06f), (0.4f, 1)))
            .SetCurve(ClipChannel.ScaleY, Curve.Smooth((0, 1), (0.2f, 1.06f), (0.4f, 1))));
    }
}

/*
 * Builds a seeded world whose one scene holds a tile with three registered clips, and hands tests
 * the animator, the clips and two recording lists. The constructor makes the clips first, because
 * the scene callback registers those same instances, then loads the scene, looks the animator up
 * and runs one frame. Tests move time on through Step, read Fired and Lines, and dispose the rig,
 * which disposes the world.
 */
using System.Numerics;

namespace Wordspan.Engine.Tests.Animation;

/// <summary>
/// A tile with an animator, posed away from the origin so that a wrong rest pose shows: "Jump" rises by 1 and
/// stretches, ending away from rest; "Smash" squashes; the bool "Shake" loops a rotation. Events are recorded.
/// </summary>
sealed class TileRig : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame sums meet the clip times without
    /// rounding: 4 frames make Jump's 0.5 s, 2 make the 0.25 s of Smash and Shake.
    /// </summary>
    public const float Dt = 0.125f;
    public static readonly Vec3 RestPosition = new(1, 2, 0);
    public static readonly Vec3 RestScale = new(2, 2, 2);
    public static readonly Quaternion RestRotation = Rotation.Euler(0, 0, 30);

    public readonly List<string> Fired = [];
    public readonly List<LogLine> Lines = [];
    public readonly World World;
    public readonly Animator Animator;
    public readonly AnimationClip Jump;
    public readonly AnimationClip Smash;
    public readonly AnimationClip Shake;

    public TileRig(bool throwOnError = true)
    {
        Jump = new AnimationClip("Jump", 0.5f)
            .SetCurve(ClipChannel.PositionY, Curve.Linear((0, 0), (0.5f, 1)))
            .SetCurve(ClipChannel.ScaleY, Curve.Linear((0, 1), (0.5f, 2)))
            .AddEvent(0, () => Fired.Add("jump start"))
            .AddEvent(0.5f, () => Fired.Add("jump end"));
        Smash = new AnimationClip("Smash", 0.25f)
            .SetCurve(ClipChannel.ScaleX, Curve.Linear((0, 1), (0.25f, 0.5f)));
        Shake = new AnimationClip("Shake", 0.25f, loop: true)
            .SetCurve(ClipChannel.RotationZ, Curve.Linear((0, 0), (0.125f, 10), (0.25f, 0)))
            .AddEvent(0, () => Fired.Add("shake"));

        var log = new Log { ThrowOnError = throwOnError };
        // Attached before the world exists, so that lines logged while the scene loads are
        // recorded too.
        log.AddSink(Lines.Add);
        World = new World([scene =>
        {
            var tile = scene.CreateObject("Tile");
            tile.Transform.LocalPosition = RestPosition;
            tile.Transform.LocalScale = RestScale;
            tile.Transform.LocalRotation = RestRotation;
            var animator = tile.AddComponent<Animator>();
            animator.AddTrigger("Jump", Jump);
            animator.AddTrigger("Smash", Smash);
            animator.AddBool("Shake", Shake);
        }], log, random: new GameRandom(1));
        World.LoadScene(0);
        Animator = World.FindObjectOfType<Animator>()!;
        Step();
    }

    public Transform Tile => Animator.Transform;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>
    /// No tolerance is passed, so the pose has to come back as the stored rest values, not merely
    /// close to them.
    /// </summary>
    public void AssertAtRest()
    {
        Assert.Null(Animator.CurrentClip);
        Assert.Equal(RestPosition, Tile.LocalPosition);
        Assert.Equal(RestScale, Tile.LocalScale);
        Assert.Equal(RestRotation, Tile.LocalRotation);
    }

    public void Dispose() => World.Dispose();
}

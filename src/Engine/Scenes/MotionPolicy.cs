namespace Wordspan.Engine;

/// <summary>
/// How far the game may move things on its own, for players whom motion unsettles; the game sets it from its
/// settings, and it holds from the next thing that reads it. With <see cref="Reduced"/> on:
/// <list type="bullet">
/// <item>a tween that moves, scales, turns, resizes or fills ends on its first tick, after its delay, with its
/// completion callback; punches and shakes thus leave their target where it is; colours and fades play as ever;</item>
/// <item>a <see cref="Glide"/> reaches its end on its first step;</item>
/// <item>an <see cref="Animator"/> keeps its clips' poses at rest while their time and events run on;</item>
/// <item>a <see cref="ParticleEffect"/> emits nothing, and the particles already out go.</item>
/// </list>
/// What moves by its own rule (a rising caption, a pulse) asks <see cref="Reduced"/> and keeps still.
/// </summary>
public sealed class MotionPolicy
{
    public bool Reduced { get; set; }
}

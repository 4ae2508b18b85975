namespace Wordspan.Engine;

/// <summary>
/// What a curve of an <see cref="AnimationClip"/> drives, relative to the rest pose: an offset of the local
/// position, a factor of the local scale, or an extra local rotation in degrees.
/// </summary>
public enum ClipChannel
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    RotationX, RotationY, RotationZ,
}

namespace Wordspan.Engine;

/// <summary>The parts of a local pose that a clip drives.</summary>
[Flags]
internal enum PoseParts
{
    None = 0,
    Position = 1,
    Scale = 2,
    Rotation = 4,
}

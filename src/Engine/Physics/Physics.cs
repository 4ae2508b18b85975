namespace Wordspan.Engine;

/// <summary>Ray casts and trigger overlaps over the box colliders of the loaded scene.</summary>
public sealed class Physics
{
    readonly World world;

    internal Physics(World world) => this.world = world;

    /// <summary>One physics step: tests trigger overlaps and raises the trigger callbacks.</summary>
    internal void FixedStep(Scene scene) { }

    internal void Clear() { }
}

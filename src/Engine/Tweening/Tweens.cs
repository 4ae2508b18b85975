namespace Wordspan.Engine;

/// <summary>The running tweens of the loaded scene.</summary>
public sealed class Tweens
{
    readonly World world;

    internal Tweens(World world) => this.world = world;

    internal void Step(float dt) { }

    internal void Clear() { }
}

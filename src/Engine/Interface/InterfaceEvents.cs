namespace Wordspan.Engine;

/// <summary>Turns the pointer into presses of the interface's buttons and on/off controls.</summary>
public sealed class InterfaceEvents
{
    readonly World world;

    internal InterfaceEvents(World world) => this.world = world;

    internal void Process(Scene scene) { }
}

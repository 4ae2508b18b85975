namespace Wordspan.Engine;

/// <summary>
/// Something attached to a scene object: data that the renderer or physics read (a sprite, a collider),
/// or, as a <see cref="Behaviour"/>, code that the frame loop calls.
/// </summary>
public abstract class Component
{
    SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.Scene.World;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>Called once the object tree this component belongs to is complete, before its first frame.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component's object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
}

public static class Presence
{
    /// <summary>True for a component whose scene object exists and has not been destroyed.</summary>
    public static bool IsAlive(this Component? component) => component is not null && component.SceneObject.IsAlive();

    /// <summary>True for a scene object that exists, has not been destroyed, and whose scene is still loaded.</summary>
    public static bool IsAlive(this SceneObject? sceneObject) =>
        sceneObject is not null && !sceneObject.IsDestroyed && sceneObject.Scene.IsLoaded;
}

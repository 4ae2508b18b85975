namespace Wordspan.Engine;

/// <summary>A node of the scene: a name, a transform, a physics layer, and its components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];

    internal SceneObject(Scene scene, string name, long order)
    {
        Scene = scene;
        Name = name;
        Order = order;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public World World => Scene.World;
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the engine's per-step loops.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>Physics layer, 0 to 31, matched against layer masks.</summary>
    public int Layer { get; set; }

    /// <summary>Creation order: what "first" means when the scene is searched or walked.</summary>
    internal long Order { get; }

    /// <summary>The object's first canvas and first rectangle: the interface's layout asks for them every frame.</summary>
    public Canvas? Canvas { get; private set; }
    public UiRect? Rect { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown: active itself and all its parents.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.ActiveSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Set at the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (component is Canvas canvas && Canvas is null) Canvas = canvas;
        else if (component is UiRect rect) Rect ??= rect;
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public override string ToString() => Name;
}

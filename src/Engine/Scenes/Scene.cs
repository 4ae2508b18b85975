namespace Wordspan.Engine;

/// <summary>
/// The objects of one loaded scene, kept in creation order. Objects made while a tree is being built
/// (a scene being loaded, a template being cloned) are woken together once the tree is complete.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = [];
    readonly List<Behaviour> behaviours = [];
    readonly List<Collider> colliders = [];
    readonly List<SceneObject> canvasObjects = [];
    readonly List<Component> pendingAwake = [];
    readonly List<SceneObject> destroyQueue = [];
    int buildDepth;
    bool waking;

    internal Scene(World world, int index)
    {
        World = world;
        Index = index;
    }

    public World World { get; }
    public int Index { get; }
    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<SceneObject> Objects => objects;
    internal List<Behaviour> Behaviours => behaviours;
    internal List<Collider> Colliders => colliders;

    /// <summary>The objects that hold a canvas, in creation order.</summary>
    internal List<SceneObject> CanvasObjects => canvasObjects;

    /// <summary>A new empty object at the scene root, or as a child of <paramref name="parent"/> at its origin.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, World.NextOrder());
        objects.Add(created);
        if (parent is not null) created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    /// <summary>The first component of type T on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Runs <paramref name="build"/> with waking deferred until the outermost build ends.</summary>
    internal T Build<T>(Func<T> build)
    {
        buildDepth++;
        try { return build(); }
        finally
        {
            if (--buildDepth == 0) WakePending();
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            b.Order = World.NextOrder();
            behaviours.Add(b);
        }
        else if (component is Collider c)
        {
            c.Order = World.NextOrder();
            colliders.Add(c);
        }
        else if (component.SceneObject.Canvas == component)
            InsertInCreationOrder(canvasObjects, component.SceneObject);
        pendingAwake.Add(component);
        if (buildDepth == 0) WakePending();
    }

    void WakePending()
    {
        // Awake may add more components; they join the list and this pass wakes them, not a nested one.
        if (waking) return;
        waking = true;
        try
        {
            for (var i = 0; i < pendingAwake.Count; i++)
                World.Call(pendingAwake[i], static c => c.Awake());
            pendingAwake.Clear();
        }
        finally
        {
            waking = false;
        }
    }

    internal void QueueDestroy(SceneObject target)
    {
        if (target.DestroyPending || target.IsDestroyed) return;
        target.DestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>End of frame: destroys the queued objects with their children.</summary>
    internal void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var target = destroyQueue[i];
            if (target.IsDestroyed) continue;
            target.Transform.DetachFromParent();
            DestroyTree(target);
        }
        destroyQueue.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.SceneObject.IsDestroyed);
        colliders.RemoveAll(static c => c.SceneObject.IsDestroyed);
        canvasObjects.RemoveAll(static o => o.IsDestroyed);
    }

    /// <summary>A canvas may be added to an object long after later objects got theirs.</summary>
    static void InsertInCreationOrder(List<SceneObject> list, SceneObject o)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > o.Order) at--;
        list.Insert(at, o);
    }

    void DestroyTree(SceneObject target)
    {
        target.IsDestroyed = true;
        foreach (var child in target.Transform.Children) DestroyTree(child.SceneObject);
        foreach (var component in target.Components) World.Call(component, static c => c.OnDestroy());
    }

    /// <summary>Ends the scene: every object counts as destroyed from here on.</summary>
    internal void Unload()
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed) continue;
            o.IsDestroyed = true;
            foreach (var component in o.Components) World.Call(component, static c => c.OnDestroy());
        }
        IsLoaded = false;
        objects.Clear();
        behaviours.Clear();
        colliders.Clear();
        destroyQueue.Clear();
        pendingAwake.Clear();
    }
}

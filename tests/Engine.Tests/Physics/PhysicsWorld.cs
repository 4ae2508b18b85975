namespace Wordspan.Engine.Tests;

/// <summary>
/// A world with one empty scene, helpers that place boxes in it, and a journal of the trigger callbacks
/// that those boxes receive, written as "receiver stay other" or "receiver exit other".
/// </summary>
sealed class PhysicsWorld : IDisposable
{
    public PhysicsWorld(Log? log = null)
    {
        World = new World([_ => { }], log ?? new Log { ThrowOnError = true }, random: new GameRandom(1));
        World.LoadScene(0);
    }

    public World World { get; }
    public List<string> Journal { get; } = [];

    /// <summary>A box with a journalling behaviour on a new root object.</summary>
    public BoxCollider Box(string name, Vec3 position, Vec3? size = null, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Layer = layer;
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vec3.One;
        box.IsTrigger = trigger;
        o.AddComponent<TriggerJournal>().Journal = Journal;
        return box;
    }

    /// <summary>A frame without fixed steps: starts the behaviours created since the last frame.</summary>
    public void StartPending() => World.Step(0);

    /// <summary>Frames of exactly one fixed step each.</summary>
    public void FixedSteps(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Step(GameTime.FixedDeltaTime);
    }

    /// <summary>The journal so far, emptied.</summary>
    public string[] TakeJournal()
    {
        var lines = Journal.ToArray();
        Journal.Clear();
        return lines;
    }

    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null) =>
        World.Physics.Raycast(new Ray(origin, direction), maxDistance, mask ?? LayerMask.All, out hit);

    public void Dispose() => World.Dispose();
}

sealed class TriggerJournal : Behaviour
{
    public List<string> Journal { get; set; } = [];

    protected internal override void OnTriggerStay(Collider other) => Journal.Add($"{SceneObject.Name} stay {other.SceneObject.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{SceneObject.Name} exit {other.SceneObject.Name}");
}

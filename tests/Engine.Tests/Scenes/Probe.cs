using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Scenes;

/// <summary>A behaviour that writes each callback it receives, with its name, into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "probe";
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

static class Worlds
{
    public const float Frame = 1f / 60f;

    /// <summary>A world with one scene, built by <paramref name="build"/>, already loaded; errors throw.</summary>
    public static World With(Action<Scene> build)
    {
        var world = new World([build], random: new GameRandom(1));
        world.Log.ThrowOnError = true;
        world.LoadScene(0);
        return world;
    }

    public static void Frames(this World world, int count)
    {
        for (var i = 0; i < count; i++) world.Step(Frame);
    }
}

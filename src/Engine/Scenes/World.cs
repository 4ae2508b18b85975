using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// The running game: the loaded scene, the clock and the engine's services. Everything runs on one thread.
/// <para>One <see cref="Step"/> is one frame, in this order:</para>
/// <list type="number">
/// <item>the clock advances by dt (at most <see cref="GameTime.MaxDeltaTime"/>);</item>
/// <item>fixed steps of <see cref="GameTime.FixedDeltaTime"/> while the accumulator allows: <c>FixedUpdate</c>
/// of every started behaviour, then the physics overlap test with its trigger callbacks;</item>
/// <item>start-up: <c>Start</c> of behaviours whose objects are active and that have not started;</item>
/// <item>interface events: the device used last, the layout, then pointer presses and the focus of buttons and on/off controls;</item>
/// <item>per-frame callbacks: <c>Update</c> of started behaviours on active objects, in creation order;</item>
/// <item>scheduling: step sequences whose waits are over, then delayed calls that are due;</item>
/// <item>tweens;</item>
/// <item>end of frame: destruction of the objects destroyed during the frame (and of those whose delay is
/// over), then a scene load asked for during the frame.</item>
/// </list>
/// Objects created during a frame take part from the next phase that walks them, and start up in the next
/// frame's start-up phase at the latest.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;
    const float FixedStepTolerance = 1e-6f;

    readonly IReadOnlyList<Action<Scene>> sceneBuilders;
    readonly List<(SceneObject Target, double Due)> delayedDestroys = [];
    float fixedAccumulator;
    int? pendingScene;
    bool inFrame;
    long nextOrder;
    Camera? mainCamera;

    public World(IReadOnlyList<Action<Scene>> scenes, Log? log = null, PrefsStore? prefs = null,
        ResourceStore? resources = null, GameRandom? random = null)
    {
        sceneBuilders = scenes;
        Log = log ?? new Log();
        Prefs = prefs ?? new PrefsStore(null, Log);
        Resources = resources ?? new ResourceStore();
        Random = random ?? GameRandom.FromClock();
        Scheduler = new Scheduler(this);
        Physics = new Physics(this);
        Tweens = new Tweens(this);
        Interface = new InterfaceEvents(this);
        current = this;
    }

    /// <summary>The world running on this thread: the one last made or stepped here.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    /// <summary>Makes this the world running on the calling thread, before its first frame: for a world made on another thread.</summary>
    public void MakeCurrent() => current = this;

    public GameTime Time { get; } = new();
    public Log Log { get; }
    public PrefsStore Prefs { get; }
    public ResourceStore Resources { get; }
    public GameRandom Random { get; }
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public Gamepad Gamepad { get; } = new();
    public InputDevices Devices { get; } = new();
    public ScreenInfo Screen { get; } = new();

    /// <summary>Whether motions keep still: read by the tweens, glides, animators and particles, and by game code that moves things itself.</summary>
    public MotionPolicy Motion { get; } = new();
    public IAudioOutput Audio { get; set; } = new SilentAudio();
    public ServiceRegistry Services { get; } = new();
    public Scheduler Scheduler { get; }
    public Physics Physics { get; }
    public Tweens Tweens { get; }
    public InterfaceEvents Interface { get; }

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set when the game asks to close.</summary>
    public bool QuitRequested { get; private set; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>The first active camera of the scene.</summary>
    public Camera? MainCamera =>
        mainCamera is not null && mainCamera.IsAlive() && mainCamera.SceneObject.ActiveInHierarchy
            ? mainCamera
            : mainCamera = ActiveScene?.FindObjectOfType<Camera>();

    internal long NextOrder() => nextOrder++;

    /// <summary>
    /// Loads scene <paramref name="index"/>, destroying every object of the current one: at once when called
    /// between frames, at the end of the frame when called during one. A pause of the clock ends with its scene.
    /// </summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= sceneBuilders.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}; the game has {sceneBuilders.Count}.");
        if (inFrame) pendingScene = index;
        else LoadNow(index);
    }

    public void Quit() => QuitRequested = true;

    void LoadNow(int index)
    {
        pendingScene = null;
        ActiveScene?.Unload();
        Scheduler.Clear();
        Tweens.Clear();
        Physics.Clear();
        delayedDestroys.Clear();
        mainCamera = null;
        Time.Paused = false;
        var scene = new Scene(this, index);
        ActiveScene = scene;
        scene.Build(() =>
        {
            sceneBuilders[index](scene);
            return 0;
        });
    }

    Scene Scene => ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public SceneObject CreateObject(string name, Transform? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>A clone of <paramref name="template"/> at its own local placement under <paramref name="parent"/> (or the root).</summary>
    public T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class =>
        Scene.Build(() =>
        {
            var root = Scene.CreateObject(template.Name, parent);
            root.Transform.LocalPosition = template.LocalPosition;
            root.Transform.LocalRotation = template.Rotation;
            root.Transform.LocalScale = template.LocalScale;
            return template.BuildInto(root);
        });

    /// <summary>A clone of <paramref name="template"/> at a world position and rotation, optionally under a parent.</summary>
    public T Instantiate<T>(Template<T> template, Vec3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Scene.Build(() =>
        {
            var root = Scene.CreateObject(template.Name, parent);
            root.Transform.LocalScale = template.LocalScale;
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return template.BuildInto(root);
        });

    /// <summary>
    /// Destroys the object and its children: at the end of this frame (the object still takes part until
    /// then), at once between frames, or after <paramref name="delay"/> seconds.
    /// </summary>
    public void Destroy(SceneObject? target, float delay = 0)
    {
        if (!target.IsAlive()) return;
        if (delay > 0) delayedDestroys.Add((target!, Time.Now + delay));
        else
        {
            target!.Scene.QueueDestroy(target);
            if (!inFrame) target.Scene.FlushDestroyed();
        }
    }

    public void Destroy(Component? target, float delay = 0)
    {
        if (target.IsAlive()) Destroy(target!.SceneObject, delay);
    }

    public T? FindObjectOfType<T>() where T : class => ActiveScene?.FindObjectOfType<T>();

    /// <summary>Runs one frame of <paramref name="dt"/> seconds; see the class summary for its phases.</summary>
    public void Step(float dt)
    {
        current = this;
        if (ActiveScene is null) throw new InvalidOperationException("Load a scene before stepping the world.");
        inFrame = true;
        try
        {
            Time.Advance(dt);
            RunFixedSteps();
            StartPending();
            Devices.Notice(Keyboard, Pointer, Gamepad);
            Interface.Process(Scene);
            UpdateBehaviours();
            Scheduler.RunDue();
            Tweens.Step(Time.DeltaTime);
            EndFrame();
        }
        finally
        {
            inFrame = false;
        }
        if (pendingScene is { } index) LoadNow(index);
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        // Frame times summed in floats fall a hair short of whole steps (144 frames of 1/144 s reach 49.99);
        // without the tolerance such a step would run a frame late.
        while (fixedAccumulator >= GameTime.FixedDeltaTime - FixedStepTolerance)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            var behaviours = Scene.Behaviours;
            var count = behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                var b = behaviours[i];
                if (b.Started && b.SceneObject.ActiveInHierarchy) Call(b, static x => x.FixedUpdate());
            }
            Physics.FixedStep(Scene);
        }
    }

    void StartPending()
    {
        var behaviours = Scene.Behaviours;
        // Start may create objects; those start in the same pass.
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started || !b.SceneObject.ActiveInHierarchy) continue;
            b.Started = true;
            Call(b, static x => x.Start());
        }
    }

    void UpdateBehaviours()
    {
        var behaviours = Scene.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.SceneObject.ActiveInHierarchy) Call(b, static x => x.Update());
        }
    }

    void EndFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = Time.Now + 1e-6;
            foreach (var (target, due) in delayedDestroys)
                if (due <= now && target.IsAlive()) target.Scene.QueueDestroy(target);
            delayedDestroys.RemoveAll(d => d.Due <= now || !d.Target.IsAlive());
        }
        Scene.FlushDestroyed();
        Keyboard.EndFrame();
        Gamepad.EndFrame();
    }

    /// <summary>Calls into game code; an exception is logged with its stack and the frame goes on.</summary>
    internal void Call<T>(T target, Action<T> action)
    {
        try { action(target); }
        catch (Exception e) when (e is not LoggedErrorException) { Log.Exception(e, Describe(target)); }
    }

    internal void Call<T, TState>(T target, TState state, Action<T, TState> action)
    {
        try { action(target, state); }
        catch (Exception e) when (e is not LoggedErrorException) { Log.Exception(e, Describe(target)); }
    }

    static string Describe<T>(T target) =>
        target is Component c ? $"{c.GetType().Name} on '{c.SceneObject.Name}'" : target?.ToString() ?? "callback";

    public void Dispose()
    {
        ActiveScene?.Unload();
        ActiveScene = null;
        Scheduler.Clear();
        Tweens.Clear();
        Services.DisposeAll();
        if (current == this) current = null;
    }
}

namespace Wordspan.Engine.Tests;

/// <summary>A world with one empty scene loaded, stepped in frames of 1/60 s. Logged errors throw unless a test collects them.</summary>
sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60;

    public TestWorld(ulong seed = 1)
    {
        World = new World([_ => { }], new Log { ThrowOnError = true }, random: new GameRandom(seed));
        World.LoadScene(0);
    }

    public World World { get; }

    public SceneObject Create(string name = "object") => World.CreateObject(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Dispose() => World.Dispose();
}

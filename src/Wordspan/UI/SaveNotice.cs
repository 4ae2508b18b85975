using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Tells the player, once a run, that progress is not reaching the disk (a full disk, a folder that
/// refuses, a broken save left as it is), so that nobody plays a whole session that is never saved. The
/// log says it again on every save that fails.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const float ShownSeconds = 8f;

    public SceneObject banner = null!;

    /// <summary>Kept by the world, so that a scene loaded afresh does not tell the player again.</summary>
    sealed class RunState
    {
        public bool Told;
    }

    protected override void Update()
    {
        if (World.Prefs.SaveProblem is null) return;
        var run = World.Services.GetOrAdd(() => new RunState());
        if (run.Told) return;
        run.Told = true;
        banner.SetActive(true);
        Invoke(() => banner.SetActive(false), ShownSeconds);
    }
}

using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Tells the player, once a run, that progress is not reaching the disk (a full disk, a folder that
/// refuses, a broken save left as it is), so that nobody plays a whole session that is never saved. The
/// log says it again on every save that fails.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    const string RunStateName = "SaveNotice";
    public const float ShownSeconds = 8f;

    public SceneObject banner = null!;

    sealed class RunState
    {
        public bool Told;
    }

    protected override void Update()
    {
        if (World.Prefs.SaveProblem is null) return;
        var run = World.Resources.GetOrAddAsset(RunStateName, () => new RunState());
        if (run.Told) return;
        run.Told = true;
        banner.SetActive(true);
        Invoke(() => banner.SetActive(false), ShownSeconds);
    }
}

using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Asks before Home or Restart ends a level whose submitted words would be lost: Stay closes the card, the
/// other button leaves as asked. Modal while it shows, so nothing behind it takes a press or a key.
/// </summary>
public sealed class LeaveConfirm : Behaviour
{
    public TextLabel title = null!;
    public TextLabel text = null!;
    public TextLabel leaveCaption = null!;

    Action? leave;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <param name="verb">What the leaving button says: "Leave" or "Restart".</param>
    /// <param name="words">The submitted words at stake.</param>
    public void Ask(string verb, int words, Action leave)
    {
        this.leave = leave;
        title.Text = verb == "Restart" ? "Restart this level?" : "Leave this level?";
        text.Text = words == 1 ? "The word you submitted will be lost." : $"The {words} words you submitted will be lost.";
        leaveCaption.Text = verb;
        SceneObject.SetActive(true);
    }

    public void Stay()
    {
        leave = null;
        SceneObject.SetActive(false);
    }

    public void Leave()
    {
        var go = leave;
        Stay();
        go?.Invoke();
    }
}

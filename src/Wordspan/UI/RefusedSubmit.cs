using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// A press and release on the Submit button while it is off (the framed word is none) is a failed attempt:
/// the game answers it with the refusal's shake and sound. A button that is off takes no press of its own.
/// </summary>
public sealed class RefusedSubmit : Behaviour
{
    public UiManager ui = null!;

    bool armed;

    protected override void Update()
    {
        var pointer = World.Pointer;
        var submit = ui._submitButton;
        var off = !submit.Interactable && submit.SceneObject.ActiveInHierarchy && !World.Interface.IsModal;
        if (pointer.WentDown) armed = off && Over(submit.SceneObject, pointer.Position);
        if (!pointer.WentUp || !armed) return;
        armed = false;
        if (off && Over(submit.SceneObject, pointer.Position)) ui.RefuseSubmit();
    }

    bool Over(SceneObject control, Vec2 point) => World.Interface.Layout.ScreenRect(control).Contains(point);
}

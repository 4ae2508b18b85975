namespace Wordspan.Engine;

/// <summary>
/// Turns the pointer and the keyboard into presses of the interface's buttons and on/off controls, once per
/// frame in the interface-events phase (after start-up, before <c>Update</c>).
/// <para>Pointer: the topmost shown element under the pointer that is an interactable control or a blocking
/// <see cref="Image"/> takes the pointer; an image passes a press up to the nearest control among its
/// ancestors (an icon on a button), else swallows it (a panel over the HUD). A control is clicked when
/// a press that went down on it is released over it.</para>
/// <para>Keyboard: Tab moves focus to the next interactable, shown control in draw order, wrapping around;
/// Enter or Space activates the focused control and is consumed, so that <c>Update</c> does not see it.
/// With nothing focused, keys are left to the game. Any pointer press clears focus.</para>
/// <para>Directions: once a control has focus, or behind a modal object, the arrow keys and the D-pad move focus
/// to the nearest control that way, and a press that moved it is consumed; one with nowhere to go is left to the
/// game. A controller's South works as Enter. While the controller is the device used last, focus is always
/// shown on a screen of menus: when nothing has it, it goes to the control marked <see cref="Selectable.FocusFirst"/>
/// (else the first in draw order), and the press that brought it only shows it. Where a
/// <see cref="TakesDirections"/> object is shown and no modal is, the directions and South belong to the game
/// until Tab or the controller's Select focuses a control, and there East gives them back. Elsewhere East is
/// heard as Escape.</para>
/// <para>While a <see cref="Modal"/> object is shown, all of this keeps to it: see there.</para>
/// </summary>
public sealed class InterfaceEvents
{
    readonly World world;
    Selectable? hovered;
    Selectable? pressed;
    Transform? modal;
    bool gameTakesDirections;

    /// <summary>Focus came on its own for the controller, not by Tab: it goes when the game takes the directions.</summary>
    bool shownForPad;

    static readonly (Key Key, PadButton Pad, Vec2 Way)[] Ways =
    [
        (Key.Left, PadButton.Left, new(-1, 0)), (Key.Right, PadButton.Right, new(1, 0)),
        (Key.Up, PadButton.Up, new(0, -1)), (Key.Down, PadButton.Down, new(0, 1)),
    ];

    internal InterfaceEvents(World world)
    {
        this.world = world;
        Layout = new UiLayout(world.Screen);
    }

    public UiLayout Layout { get; }

    /// <summary>The pointer is over an interface element that takes it this frame; the game's own pointer input should leave it alone.</summary>
    public bool IsPointerOverInterface { get; private set; }

    /// <summary>The control that keyboard focus is on, for the renderer to draw a focus ring; null when none.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>A modal object is shown this frame: game code that reads keys of its own should leave them alone.</summary>
    public bool IsModal => modal is not null;

    /// <summary>Whether <paramref name="o"/> is the topmost modal object shown this frame: the one a key that closes panels closes.</summary>
    public bool IsTopModal(SceneObject o) => modal == o.Transform;

    /// <summary>After a control did what it does, by a click or a key: for a sound that every control makes.</summary>
    public event Action<Selectable>? Activated;

    internal void Process(Scene scene)
    {
        Layout.Refresh(scene);
        modal = TopModal();
        ProcessPointer(world.Pointer);
        ProcessKeys(world.Keyboard, world.Gamepad);
    }

    void ProcessPointer(Pointer pointer)
    {
        var target = HitTest(pointer.Position, out var overInterface);
        IsPointerOverInterface = overInterface;
        SetHovered(target);
        if (pointer.WentDown)
        {
            Focused = null;
            pressed = target;
        }
        if (pressed is null) return;
        var press = pressed;
        // A release, or a control that stopped being usable, ends the press; only a release over it clicks.
        if (!pointer.IsHeld || !Takes(press))
        {
            press.IsPressed = false;
            pressed = null;
            if (pointer.WentUp && press == target && Takes(press)) Activate(press);
        }
        else press.IsPressed = press == target;
    }

    /// <summary>The interactable control that would take a press at <paramref name="point"/>, if any, and whether anything there takes the pointer.</summary>
    Selectable? HitTest(Vec2 point, out bool overInterface)
    {
        overInterface = true;
        var elements = Layout.Elements;
        for (var i = elements.Length - 1; i >= 0; i--)
        {
            if (!elements[i].Rect.Contains(point)) continue;
            var o = elements[i].Object;
            if (!InScope(o.Transform)) continue;
            if (o.GetComponent<Selectable>() is { Interactable: true } control)
                return IsUsable(control) ? control : null;
            if (o.GetComponent<Image>() is { BlocksPointer: true })
                return NearestControl(o.Transform) is { } owner && Takes(owner) ? owner : null;
        }
        // Around a modal object, a press lands on nothing and goes no further.
        overInterface = modal is not null;
        return null;
    }

    /// <summary>The last shown object in draw order with a <see cref="Modal"/>, if any; on the way, whether a <see cref="TakesDirections"/> is shown.</summary>
    Transform? TopModal()
    {
        gameTakesDirections = false;
        var elements = Layout.Elements;
        for (var i = elements.Length - 1; i >= 0; i--)
        {
            if (elements[i].Object.GetComponent<Modal>() is not null) return elements[i].Object.Transform;
            gameTakesDirections |= elements[i].Object.GetComponent<TakesDirections>() is not null;
        }
        return null;
    }

    /// <summary>Whether <paramref name="node"/> may take input: anything without a modal, else the modal object and what lies under it.</summary>
    bool InScope(Transform node)
    {
        if (modal is null) return true;
        for (var t = node; t is not null; t = t.Parent)
            if (t == modal) return true;
        return false;
    }

    /// <summary>The first control on <paramref name="node"/> or its ancestors, up to its canvas.</summary>
    static Selectable? NearestControl(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() is { } control) return control;
            if (t.SceneObject.Canvas is not null) return null;
        }
        return null;
    }

    void SetHovered(Selectable? target)
    {
        if (hovered == target) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = target;
        if (target is not null) target.IsHovered = true;
    }

    void ProcessKeys(Keyboard keys, Gamepad pad)
    {
        if (keys.WentDown(Key.Tab) | pad.Consume(PadButton.Select)) (Focused, shownForPad) = (NextFocus(), false);
        if (Focused is { } focused && !Takes(focused)) Focused = null;
        var menus = modal is not null || !gameTakesDirections;
        if (!menus && Focused is not null && pad.Consume(PadButton.East)) Focused = null;
        // On a screen of menus the controller's East goes back as Escape does, for whatever reads Escape.
        if (menus && pad.WentDown(PadButton.East)) keys.ReportPressed(Key.Escape);
        if (shownForPad && !menus) Focused = null;
        if (Focused is null && world.Devices.Last == InputDevice.Gamepad && menus)
        {
            Focused = FirstFocus();
            shownForPad = true;
            if (Focused is not null)
            {
                foreach (var button in Enum.GetValues<PadButton>()) pad.Consume(button);
                return;
            }
        }
        if (Focused is not null || modal is not null) Move(keys, pad);
        // With nothing focused the keys go to the game, except behind a modal object, which keeps them.
        if (Focused is null && modal is null) return;
        var enter = keys.Consume(Key.Enter);
        var space = keys.Consume(Key.Space);
        var south = pad.Consume(PadButton.South);
        if ((enter || space || south) && Focused is { } target) Activate(target);
    }

    /// <summary>Moves focus along each direction pressed; from nothing, to the first control.</summary>
    void Move(Keyboard keys, Gamepad pad)
    {
        foreach (var (key, button, way) in Ways)
        {
            if (!keys.WentDown(key) && !pad.WentDown(button)) continue;
            var next = Focused is null ? FirstFocus() : Nearest(Focused, way);
            if (next is null) continue;
            Focused = next;
            keys.Consume(key);
            pad.Consume(button);
        }
    }

    /// <summary>
    /// The usable control whose centre lies nearest beyond <paramref name="from"/>'s along <paramref name="way"/>,
    /// a step aside counting twice a step ahead, so that focus keeps to a row or a column; ties go to draw order.
    /// </summary>
    Selectable? Nearest(Selectable from, Vec2 way)
    {
        var elements = Layout.Elements;
        Vec2? origin = null;
        foreach (var element in elements)
            if (element.Object == from.SceneObject) origin = element.Rect.Center;
        if (origin is not { } start) return null;
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var element in elements)
        {
            if (element.Object.GetComponent<Selectable>() is not { } control || control == from || !Takes(control)) continue;
            var offset = element.Rect.Center - start;
            var ahead = offset.x * way.x + offset.y * way.y;
            if (ahead <= 0.5f) continue;
            var score = ahead + 2 * MathF.Abs(offset.x * way.y - offset.y * way.x);
            if (score < bestScore) (best, bestScore) = (control, score);
        }
        return best;
    }

    /// <summary>Where focus starts on a screen: the usable control marked to go first, else the first in draw order.</summary>
    Selectable? FirstFocus()
    {
        Selectable? first = null;
        foreach (var element in Layout.Elements)
        {
            if (element.Object.GetComponent<Selectable>() is not { } control || !Takes(control)) continue;
            if (control.FocusFirst) return control;
            first ??= control;
        }
        return first;
    }

    void Activate(Selectable control)
    {
        control.Activate();
        Activated?.Invoke(control);
    }

    /// <summary>The next usable control after the focused one in draw order, wrapping; the first one when nothing is focused.</summary>
    Selectable? NextFocus()
    {
        var elements = Layout.Elements;
        var current = -1;
        if (Focused is not null)
            for (var i = 0; i < elements.Length; i++)
                if (elements[i].Object == Focused.SceneObject)
                {
                    current = i;
                    break;
                }
        for (var step = 1; step <= elements.Length; step++)
        {
            var i = (current + step) % elements.Length;
            if (elements[i].Object.GetComponent<Selectable>() is { } control && Takes(control)) return control;
        }
        return null;
    }

    /// <summary>A control takes input when it is usable and no modal object keeps it out.</summary>
    bool Takes(Selectable control) => IsUsable(control) && InScope(control.Transform);

    static bool IsUsable(Selectable control) =>
        control.Interactable && control.IsAlive() && !control.SceneObject.DestroyPending && control.SceneObject.ActiveInHierarchy;
}

using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// A hand that shows the first move over and over: it presses on the middle tray piece, carries a ghost of
/// its letter to the board cell midway between the start and end letters, lets go and fades. The hand (pivot
/// at the fingertip) and the ghost hang from their canvas's top-left corner. The route is read from the
/// board when the demo is first shown, so it must not be shown before the tray is filled; the hand and the
/// ghost come up hidden and are shown from then on, placed before they are first drawn.
/// <para>Under reduced motion the round is two still pictures: the hand pressing on the piece as its ghost fades in,
/// then the hand and the ghost on the cell until the ghost fades; nothing glides, grows or shrinks.</para>
/// </summary>
public sealed class DragDemo : Behaviour
{
    // The phases of one round, in seconds from its start: appear, press, carry, let go, leave, rest.
    const float Pressed = 0.3f, Carried = 0.5f, Arrived = 1.5f, Released = 1.7f, Gone = 2f, Period = 2.6f;

    /// <summary>The first round waits for the tray's pieces to land.</summary>
    const float FirstWait = 0.8f;

    /// <summary>The ghost's side over a board cell's spacing: about a piece.</summary>
    const float GhostSize = 0.9f;
    const float PressScale = 0.85f;

    public Transform hand = null!;
    public Transform ghost = null!;
    public Image ghostTile = null!;
    public TextLabel ghostLetter = null!;

    /// <summary>Where the fingertip presses on the carried letter, as a share of its side below its centre.</summary>
    public float grip = 0.3f;

    Transform _piece = null!;
    Transform _face = null!;
    Transform _cell = null!;
    Canvas _canvas = null!;
    UiRect _ghostRect = null!;
    Rgba _tileColor, _letterColor;
    float _time = -FirstWait;

    protected override void Start()
    {
        var slots = GameManager.Instance._letterSpawner.SpawnPoints;
        var piece = slots[slots.Count / 2].spawnedShape!;
        var grid = GridManager.Instance;
        var (start, end) = (grid.startPoint, grid.endPoint);
        (_piece, _face) = (piece.Transform, piece.Cell._letterDisplay.Transform);
        _cell = grid.Grid[(start.x + end.x) / 2][(start.y + end.y) / 2].Transform;
        ghostLetter.Text = piece.Letter;
        _canvas = ScreenPoint.CanvasOf(hand);
        _ghostRect = ghost.SceneObject.GetComponent<UiRect>()!;
        hand.SceneObject.SetActive(true);
        ghost.SceneObject.SetActive(true);
        (_tileColor, _letterColor) = (ghostTile.Color, ghostLetter.Color);
    }

    protected override void Update()
    {
        _time = (_time + World.Time.DeltaTime) % Period;
        var t = _time;
        var (scale, carry, shown) = World.Motion.Reduced ? Still(t) : t switch
        {
            < 0 => (0f, 0f, 0f),
            < Pressed => (Easing.Evaluate(Ease.OutBack, t / Pressed), 0f, 0f),
            < Carried => (1 - (1 - PressScale) * Share(t, Pressed, Carried), 0f, Share(t, Pressed, Carried)),
            < Arrived => (PressScale, Easing.Evaluate(Ease.InOutQuad, Share(t, Carried, Arrived)), 1f),
            < Released => (PressScale + (1 - PressScale) * Share(t, Arrived, Released), 1f, 1 - Share(t, Arrived, Released)),
            < Gone => (1 - Share(t, Released, Gone), 1f, 0f),
            _ => (0f, 1f, 0f),
        };
        if (World.MainCamera is not { } camera) return;
        // The letter's face stands in front of its cell; the ghost travels face to face.
        var face = _face.Position - _piece.Position;
        var from = OnCanvas(camera, _face.Position);
        var to = OnCanvas(camera, _cell.Position + face);
        var side = GhostSize * Vec3.Distance(to, OnCanvas(camera, _cell.Position + face + Vec3.Right));
        var centre = Vec3.Lerp(from, to, carry);
        ghost.LocalPosition = centre;
        _ghostRect.Size = new Vec2(side, side);
        hand.LocalPosition = centre with { y = centre.y + grip * side };
        hand.LocalScale = new Vec3(scale);
        ghostTile.Color = _tileColor with { a = _tileColor.a * shown };
        ghostLetter.Color = _letterColor with { a = _letterColor.a * shown };
    }

    static (float Scale, float Carry, float Shown) Still(float t) => t switch
    {
        < 0 => (0f, 0f, 0f),
        < Carried => (PressScale, 0f, Math.Clamp(Share(t, 0, Pressed), 0, 1)),
        < Released => (PressScale, 1f, 1f),
        < Gone => (PressScale, 1f, 1 - Share(t, Released, Gone)),
        _ => (0f, 1f, 0f),
    };

    static float Share(float t, float from, float to) => (t - from) / (to - from);

    Vec3 OnCanvas(Camera camera, Vec3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return ScreenPoint.OnCanvas(World, _canvas, new Vec2(p.x, p.y));
    }
}

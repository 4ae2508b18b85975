using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Pieces;

/// <summary>
/// A letter on a piece, or one the board put down by itself (start, end and pre-placed letters, blockers).
/// It shows its letter and value, claims the board cell it hovers over, registers on it when dropped, and
/// plays the letter's animations and effects.
/// </summary>
public sealed class ShapeCell : Behaviour
{
    public TextLabel _letterDisplay = null!;
    public TextLabel? _pointDisplay;
    public Rgba _poweredUpColor = new(0, 1, 0, 1);
    public MeshRenderer mesh = null!;
    public Animator? _anim;
    public Template<ParticleEffect>? _pointsFx;
    public Template<ParticleEffect> _slamFx = null!;
    public Template<ParticleEffect> _jumpFx = null!;
    public Template<ParticleEffect> _addPointFx = null!;

    /// <summary>Rises from the tile with its gain when a boost adds to its value.</summary>
    public Template<Feedback.RisingText>? _gainText;

    int _point;
    Material[]? _mat;
    ShapeScript? _myShape;
    GridCell? _currentCell;

    public int Point => _point;
    public string Letter => _letterDisplay.Text;
    public GridCell? SelectedCell => _currentCell.IsAlive() ? _currentCell : null;

    /// <summary>A fixed letter: one the board made, a blocker, or a letter of a permanent piece.</summary>
    public bool IsCorrect => !_myShape.IsAlive() || _myShape!.Placed;

    /// <summary>A stone: its mark is no letter, so no word runs through it.</summary>
    public bool IsStone => Letter is not [>= 'a' and <= 'z'] and not [>= 'A' and <= 'Z'];

    internal ShapeScript? Shape => _myShape.IsAlive() ? _myShape : null;

    public void SetUp(string letter, ShapeScript? shape)
    {
        _point = LetterValues.Of(letter);
        _letterDisplay.Text = letter;
        if (_pointDisplay is not null) _pointDisplay.Text = PointText(_point);
        _mat = mesh.Materials;
        _myShape = shape;
    }

    public void SetCurrentCell(GridCell cell)
    {
        if (!_currentCell.IsAlive()) _currentCell = cell;
    }

    /// <summary>Switches the claim to <paramref name="newCell"/> when it is at least as near as the current one.</summary>
    public void ChooseCell(GridCell newCell)
    {
        var position = Transform.Position;
        if (Vec3.Distance(position, newCell.Transform.Position) > Vec3.Distance(position, _currentCell!.Transform.Position)) return;
        _currentCell.Deselect();
        Claim(newCell);
    }

    public void OnInteractionsStart()
    {
        if (_currentCell.IsAlive()) _currentCell!.OnRemove(this);
    }

    public void OnPlaced()
    {
        _currentCell!.OnPlaced(this);
        Transform.ShakePosition(0.1f, 0.1f, 10, 90, snapping: false, fadeOut: true);
    }

    public void SmallJump() => _anim?.SetTrigger("Jump");

    public void Smash() => _anim?.SetTrigger("Smash");

    public void StartShake() => _anim!.SetBool("Shake", true);

    public void StopShake() => _anim!.SetBool("Shake", false);

    public void ChangeColor(Rgba toset)
    {
        _mat ??= mesh.Materials;
        _mat[0].Color = toset;
        _mat[1].Color = toset;
    }

    /// <summary>A power-up point: the value grows and its label turns the power-up colour.</summary>
    public void AddPoint(int point)
    {
        _point += point;
        var label = _pointDisplay ?? _letterDisplay;
        var fx = World.Instantiate(_addPointFx, label.Transform.Position, _addPointFx.Rotation);
        World.Destroy(fx.SceneObject, 1f);
        if (_gainText is not null)
            World.Instantiate(_gainText).Begin(Transform.Position + new Vec3(0, 0.3f, -1f), "+" + point.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "", _poweredUpColor, 1.2f);
        if (_pointDisplay is null) return;
        _pointDisplay.Text = PointText(_point);
        _pointDisplay.Color = _poweredUpColor;
    }

    public void IsPartOfWord()
    {
        if (_myShape.IsAlive()) _myShape!.Permament();
    }

    // The three effects below are the animation clips' events; each instance's rotation is its template's.

    /// <summary>Animation event: the burst that shows the letter's points, once per letter and only once the level has points.</summary>
    public void SpawnFx()
    {
        if (_pointsFx is null || GameManager.Instance._currentPoints == 0) return;
        var n = _point * (SelectedCell?.multiplier?.mult ?? 1);
        var fx = World.Instantiate(_pointsFx, Transform.Position, _pointsFx.Rotation);
        fx.Bursts[0] = new Burst(0, n);
        World.Destroy(fx.SceneObject, 2f);
        _pointsFx = null;
    }

    public void SmashFx()
    {
        GameManager.Instance.CameraShake();
        World.Destroy(World.Instantiate(_slamFx, Transform.Position, _slamFx.Rotation).SceneObject, 2f);
    }

    public void JumpFx() => World.Destroy(World.Instantiate(_jumpFx, Transform.Position, _jumpFx.Rotation).SceneObject, 2f);

    protected override void OnTriggerStay(Collider other)
    {
        var cell = other.SceneObject.GetComponent<GridCell>();
        // A cell another letter rests on stays that letter's, even in the step after some overlap ended
        // and dropped its claim: otherwise a carried piece passing over takes it first.
        if (cell is null || cell.IsSelected || (cell.PlacedCell is { } resting && resting != this)) return;
        if (!_currentCell.IsAlive()) Claim(cell);
        else ChooseCell(cell);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_currentCell.IsAlive()) return;
        _currentCell!.Deselect();
        _currentCell = null;
    }

    void Claim(GridCell cell)
    {
        _currentCell = cell;
        cell.Select();
    }

    static string PointText(int point) => point.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

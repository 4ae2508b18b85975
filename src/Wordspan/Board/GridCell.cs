using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;

namespace Wordspan.Board;

/// <summary>
/// One cell of the board (or of a tray slot): its index, the letter cell resting on it, whether a piece may
/// be dropped on it, and whether a letter cell has claimed it. Its marker grows when a neighbour is taken.
/// </summary>
public sealed class GridCell : Behaviour
{
    static readonly Vec3[] _directions = [new(-1, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, -1, 0)];

    /// <summary>The visible marker; its scale shows whether the cell borders a letter.</summary>
    public Transform _cellTransform = null!;
    public Template<Multiplier> _multiplierPrefab = null!;

    /// <summary>0 plain, 1 bottom-left corner, 2 top-left corner, 3 bottom-right corner, 4 top-right corner.</summary>
    public SceneObject[] _background = [];
    public float _raycastDistance = 0.31f;

    Multiplier? _multiplier;
    bool _isSelected;
    ShapeCell? _placedCell;
    bool _isUsable;
    Int2 _index;

    public Multiplier? multiplier => _multiplier.IsAlive() ? _multiplier : null;
    public bool IsUsable => !_placedCell.IsAlive() && _isUsable;
    public bool IsSelected => _isSelected;
    public ShapeCell? PlacedCell => _placedCell.IsAlive() ? _placedCell : null;
    public Int2 Index => _index;

    /// <summary>A cell of the board, not a tray slot's own.</summary>
    public bool IsOnBoard => GridManager.Instance.Holds(this);

    protected override void Start()
    {
        if (!_placedCell.IsAlive())
        {
            _isUsable = true;
            BecomeUnusable();
        }
    }

    public void Select() => _isSelected = true;

    public void Deselect() => _isSelected = false;

    public void BecomeUsable() => _cellTransform.TweenScale(0.5f, 0.2f).SetEase(Ease.InOutElastic, 2f);

    public void BecomeUnusable() => _cellTransform.TweenScale(0.2f, 0.2f).SetEase(Ease.InOutElastic, 2f);

    /// <summary>A letter cell was set down here: record it and read the board again.</summary>
    public void OnPlaced(ShapeCell shapeCell)
    {
        _isSelected = false;
        _placedCell = shapeCell;
        GridManager.Instance.CheckWholeGrid();
        _isUsable = false;
        CheckSideCells();
    }

    /// <summary>The piece lying here was picked up. The board is read again on the next placement; until then
    /// a word the letter belonged to is withdrawn.</summary>
    public void OnRemove(ShapeCell shapeCell)
    {
        _isSelected = false;
        if (_placedCell == shapeCell)
        {
            _placedCell = null;
            GameManager.Instance.LetterLifted(shapeCell);
        }
        _isUsable = true;
        MakeSideCellsUnSuable();
    }

    public void SetIndex(int i, int j, int w, int h)
    {
        _index = new Int2(i, j);
        var variant = (i, j) switch
        {
            (0, 0) => 1,
            (0, _) when j == h - 1 => 2,
            _ when i == w - 1 && j == 0 => 3,
            _ when i == w - 1 && j == h - 1 => 4,
            _ => 0,
        };
        for (var k = 0; k < _background.Length; k++) _background[k].SetActive(k == variant);
    }

    /// <summary>Puts the start or end letter here. <paramref name="col"/> is accepted and not applied.</summary>
    public void SetStartingLetter(string letter, Rgba col)
    {
        var cell = PlaceFixedLetter(GameManager.Instance.startingCell, letter);
        cell.SmallJump();
        BecomeUnusable();
        CheckSideCells();
    }

    /// <summary>Puts a pre-placed letter here. <paramref name="col"/> is accepted and not applied.</summary>
    public void SetNormalLetter(string letter, Rgba col)
    {
        PlaceFixedLetter(GameManager.Instance.normalCell, letter);
        BecomeUnusable();
        CheckSideCells();
    }

    ShapeCell PlaceFixedLetter(Template<ShapeCell> template, string letter)
    {
        var cell = World.Instantiate(template, Transform);
        cell.SetUp(letter, null);
        cell.SetCurrentCell(this);
        _isUsable = false;
        _placedCell = cell;
        return cell;
    }

    /// <summary>Makes the cell a blocker: a fixed occupant with the template's own look.</summary>
    public void SetBlocker()
    {
        _placedCell = World.Instantiate(GameManager.Instance.startingCell, Transform);
        // Claimed at once, as a fixed letter is: the tray's first fill reads the board before any physics step.
        _placedCell.SetCurrentCell(this);
        _isUsable = false;
        BecomeUnusable();
    }

    public void SetMultiplier(int mult)
    {
        _multiplier = World.Instantiate(_multiplierPrefab, Transform);
        _multiplier.SetUp(mult);
    }

    void CheckSideCells()
    {
        foreach (var direction in _directions)
            if (SideCell(direction) is { } side) side.BecomeUsable();
    }

    void MakeSideCellsUnSuable()
    {
        foreach (var direction in _directions)
            if (SideCell(direction) is { } side) side.BecomeUnusable();
    }

    GridCell? SideCell(Vec3 direction) =>
        World.Physics.Raycast(new Ray(Transform.Position, direction), _raycastDistance, LayerMask.All, out var hit)
            ? hit.SceneObject.GetComponent<GridCell>()
            : null;
}

using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;
using Wordspan.UI;

namespace Wordspan.Pieces;

/// <summary>
/// A piece the player drags from the tray: its letter cells, and whether it is permanent (its word was
/// submitted), in which case it keeps the fixed-letter colour and can no longer be lifted.
/// </summary>
public sealed class ShapeScript : Behaviour
{
    public ShapeCell[] _cells = [];
    public Vec3 _startPos;

    bool _placed;
    string _letter = "";
    bool _isShaking;

    /// <summary>The tray slot that owns the piece.</summary>
    public SpawnPoint? point;

    /// <summary>Raised when the piece becomes permanent.</summary>
    public event Action<ShapeScript>? OnCorrectlyPlaced;

    public bool Placed => _placed;
    public string Letter => _letter;
    public bool IsShaking => _isShaking;

    /// <summary>True between the hand's lift and its release.</summary>
    public bool IsCarried { get; internal set; }

    /// <summary>The letter cell that lands on the board.</summary>
    public ShapeCell Cell => _cells[0];

    /// <summary>
    /// True while the piece rests on its own tray slot, or is on its way there. Asked of where the piece is, not
    /// of the slot's cell: a put-back or a re-seat leaves that cell recording no letter.
    /// </summary>
    public bool InTray => point is { } slot && slot.spawnedShape == this && !IsCarried
        && (Transform.Parent == slot.Transform || Transform.Parent == slot._cell.Transform);

    public void SetUp(string let)
    {
        for (var i = 0; i < let.Length; i++)
        {
            if (i >= _cells.Length)
            {
                World.Log.Info("NotCorrectPrefab");
                return;
            }
            _cells[i].SetUp(let[i].ToString(), this);
            _letter = let;
        }
    }

    public void PickUp()
    {
        if (_placed) return;
        foreach (var cell in _cells) cell.OnInteractionsStart();
    }

    /// <summary>Lands on the cell the first letter claims, or goes back to the tray slot.</summary>
    public void Drop()
    {
        var c = Cell;
        var target = c.SelectedCell;
        if (target is null || (!target.IsUsable && target.PlacedCell != c) || IsAnotherSlotsCell(target))
        {
            point?.PutBack();
            GameManager.Instance.UpdateOutlineRenderer(null, false);
            return;
        }
        Transform.Position = target.Transform.Position;
        Transform.SetParent(target.Transform);
        foreach (var cell in _cells) cell.OnPlaced();
        AudioManager.Instance.OnLetterPressed();
        if (HapticManager.Instance.Haptic) Brivex.HapticManager.Impact(Brivex.ImpactFeedback.Light);
        if (target.IsOnBoard) GameManager.Instance.PlayerPlacedPiece();
    }

    /// <summary>A tray slot's cell is for that slot's own piece, even while the piece is out on the board.</summary>
    bool IsAnotherSlotsCell(GridCell cell) => cell.Transform.Parent?.SceneObject.GetComponent<SpawnPoint>() is { } slot && slot != point;

    public void Permament()
    {
        OnCorrectlyPlaced?.Invoke(this);
        _placed = true;
        var fixedColor = BackgroundManager.Instance.skinColors[0].Evaluate(1);
        foreach (var cell in _cells) cell.ChangeColor(fixedColor);
    }

    public void StartShaking()
    {
        foreach (var cell in _cells) cell.StartShake();
        _isShaking = true;
    }

    public void StopShaking()
    {
        foreach (var cell in _cells) cell.StopShake();
        _isShaking = false;
    }

    public void AddPoint(int p) => Cell.AddPoint(p);
}

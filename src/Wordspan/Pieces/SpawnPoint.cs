using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Pieces;

/// <summary>A tray slot: owns at most one piece, from its spawn until it becomes permanent or is destroyed.</summary>
public sealed class SpawnPoint : Behaviour
{
    /// <summary>The slot's own cell, not part of the board; the piece rests on it.</summary>
    public GridCell _cell = null!;

    ShapeScript? _spawnedShape;

    public bool IsFree => !_spawnedShape.IsAlive();
    public bool IsPlaced => _cell.PlacedCell is not null;
    public ShapeScript? spawnedShape => _spawnedShape.IsAlive() ? _spawnedShape : null;

    public void OnShapeSpawned(ShapeScript shape)
    {
        _spawnedShape = shape;
        shape.point = this;
        shape.OnCorrectlyPlaced += OnShapePlaced;
        _cell.OnPlaced(shape.Cell);
    }

    public void OnShapePlaced(ShapeScript shape)
    {
        if (shape != _spawnedShape) return;
        shape.OnCorrectlyPlaced -= OnShapePlaced;
        _spawnedShape = null;
    }

    /// <summary>Brings the owned piece back into the slot. It leaves its board cell first, so that the board
    /// read its return starts already finds that cell empty.</summary>
    public void PutBack()
    {
        if (spawnedShape is not { } shape) return;
        shape.PickUp();
        _cell.OnPlaced(shape.Cell);
        shape.Transform.SetParent(Transform);
        // Back to the slot's size: a slot scaled down to fit its row holds a smaller piece than a board cell.
        shape.Transform.TweenScale(1f, 0.2f);
        shape.Transform.TweenLocalPosition(Vec3.Zero, 0.2f)
            .OnComplete(() => GameManager.Instance.UpdateOutlineRenderer(null, false));
    }

    /// <summary>Re-seats an owned piece that stands below the board's bottom edge.</summary>
    public void Reset()
    {
        if (spawnedShape is not { } shape || shape.IsCarried || shape.Transform.Position.y >= 0) return;
        _cell.OnPlaced(shape.Cell);
        shape.PickUp();
        shape.Transform.TweenPosition(Transform.Position, 0.5f);
    }
}

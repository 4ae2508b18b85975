using System.Numerics;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Pieces;

/// <summary>
/// The tray under the board: lays out one slot per tray letter across the board's width, fills free slots
/// with new pieces under the vowel rule, and carries out the tray side of the power-ups and controls.
/// Operations that act on every slot's piece skip a slot that owns none.
/// </summary>
public sealed class LetterSpawner : Behaviour
{
    public Template<SpawnPoint> spawnPointPrefab = null!;

    /// <summary>Inset of the slot row from both ends of the board's width, in world units.</summary>
    public float borders = 0.5f;

    /// <summary>
    /// The room along the row that a slot needs for its piece at full size, in world units; on a row with less
    /// room per slot, the slots, and with them their pieces and the hint's rings, are scaled down to fit, so
    /// that pieces at rest never overlap. 0 leaves every slot at full size.
    /// </summary>
    public float slotRoom;
    public Transform _background = null!;
    public Template<ShapeScript> _letterPrefab = null!;

    int _letterCount;
    readonly Vec3[] _spawnArea = new Vec3[2];
    List<SpawnPoint> _SpawnPoints = [];
    public int _minVowes = 2;
    public List<string> vowels = ["a", "e", "i", "o", "u"];
    bool second;

    internal IReadOnlyList<SpawnPoint> SpawnPoints => _SpawnPoints;

    /// <summary>Pieces resting in their tray slots, left to right.</summary>
    public List<ShapeScript> TrayPieces() =>
        [.. _SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>().Where(p => p.InTray && !p.Placed)
            .OrderBy(p => p.point!.Transform.Position.x)];

    /// <summary>True while the hand carries one of the tray's pieces.</summary>
    public bool IsCarrying => _SpawnPoints.Exists(s => s.spawnedShape is { IsCarried: true });

    public void SetUp(int gridWidth, int letterCount)
    {
        _letterCount = letterCount;
        _background.TweenScaleX(gridWidth, 0.1f);
        _background.TweenPositionX((gridWidth - 1) * 0.5f, 0.1f);
        _spawnArea[0] = new Vec3(borders, 0, 0);
        _spawnArea[1] = new Vec3(gridWidth - borders, 0, 0);
        var scale = SlotScale(letterCount);
        for (var i = 0; i < letterCount; i++)
        {
            var slot = World.Instantiate(spawnPointPrefab, RowPosition(i, letterCount), Quaternion.Identity);
            _SpawnPoints.Add(slot);
            slot.Transform.SetParent(Transform);
            slot.Transform.LocalScale = new Vec3(scale);
        }
        // The first fill order is part of the puzzle; a shuffle's is not, so that it leaves the later draws alone.
        if (GameManager.Instance.PlayedLevel >= 6) _SpawnPoints = RandomOrder(_SpawnPoints, GameManager.Instance.LevelRandom);
    }

    /// <summary>Slot position i of n: a share i / n of the way along the row (so the last stands short of its end).</summary>
    Vec3 RowPosition(int i, int n)
    {
        var t = Math.Clamp((float)i / n, 0f, 1f);
        return new Vec3(
            _spawnArea[0].x + t * (_spawnArea[1].x - _spawnArea[0].x),
            _background.Position.y,
            _spawnArea[0].z + t * (_spawnArea[1].z - _spawnArea[0].z));
    }

    /// <summary>The scale of each of n slots: full size where the row gives them <see cref="slotRoom"/>, less where it gives less.</summary>
    float SlotScale(int n)
    {
        var room = (_spawnArea[1].x - _spawnArea[0].x) / n;
        return slotRoom > 0 && room < slotRoom ? room / slotRoom : 1f;
    }

    static List<SpawnPoint> RandomOrder(List<SpawnPoint> slots, GameRandom from)
    {
        var random = from.CreateClockSeeded();
        var keyed = new (int Key, SpawnPoint Slot)[slots.Count];
        for (var i = 0; i < keyed.Length; i++) keyed[i] = (random.NextNonNegative(), slots[i]);
        var order = new List<SpawnPoint>(keyed.Length);
        foreach (var (_, slot) in StableOrder.By(keyed, static p => p.Key)) order.Add(slot);
        return order;
    }

    public void FillLetters()
    {
        if (_letterCount <= 6 && GameManager.Instance.PlayedLevel == 2 && second)
        {
            // The third level widens the tray once, for a board nine wide; the old slots are left as they are.
            _SpawnPoints = [];
            SetUp(9, 7);
        }
        foreach (var slot in _SpawnPoints)
        {
            if (slot.IsFree)
            {
                var piece = Spawn(slot);
                var letter = GameManager.Instance.RandomLetter();
                letter = VowelRule(letter, VowelCount(), _minVowes, vowels, GameManager.Instance.LevelRandom);
                piece.SetUp(letter);
            }
            else slot.Reset();
        }
        second = true;
    }

    public ShapeScript Spawn(SpawnPoint point)
    {
        var piece = World.Instantiate(_letterPrefab, point.Transform);
        piece.Transform.LocalPosition = new Vec3(20, 10, -5);
        piece.Transform.Rotation = Rotation.Euler(180, 0, 0);
        var delay = 0.05f * World.Random.Range(0, 5);
        // A fly-in cut short (the hand lifts the piece) still leaves the piece upright.
        void Upright() => piece.Transform.Rotation = Quaternion.Identity;
        piece.Transform.TweenLocalPosition(Vec3.Zero, 0.2f).SetDelay(delay).OnKill(Upright).OnComplete(() =>
        {
            piece.Transform.LocalJump(Vec3.Zero, 0.5f, 1, 0.3f).SetDelay(0.2f);
            piece.Transform.TweenRotation(Quaternion.Identity, 0.2f).SetDelay(0.2f).OnKill(Upright);
        });
        piece._startPos = point.Transform.Position;
        point.OnShapeSpawned(piece);
        return piece;
    }

    public string RandomVowel() => vowels[GameManager.Instance.LevelRandom.Range(0, 5)];

    /// <summary>The letter a free slot gets: the drawn one, or a random vowel while the tray holds fewer than <paramref name="minVowels"/>.</summary>
    internal static string VowelRule(string drawn, int vowelsInTray, int minVowels, IReadOnlyList<string> vowels, GameRandom random) =>
        vowelsInTray < minVowels && !vowels.Contains(drawn) ? vowels[random.Range(0, 5)] : drawn;

    public int VowelCount() => _SpawnPoints.Count(s => s.spawnedShape is { } shape && IsVowel(shape.Letter));

    public bool IsVowel(string? l) => l is not null && vowels.Contains(l);

    public void ChooseLetterToRemove()
    {
        foreach (var slot in _SpawnPoints) slot.spawnedShape?.StartShaking();
    }

    /// <summary>Replaces <paramref name="shape"/> (with none, the first slot's piece) with a new piece of letter
    /// <paramref name="l"/> that flies into its slot.</summary>
    public void SpawnLetter(string l, ShapeScript? shape)
    {
        foreach (var s in _SpawnPoints) s.spawnedShape?.StopShaking();
        if (_SpawnPoints.Count == 0) return;
        var idx = shape is null ? 0 : _SpawnPoints.FindIndex(s => s.spawnedShape == shape);
        if (idx < 0) return;
        var slot = _SpawnPoints[idx];
        if (slot.spawnedShape is { } replaced)
        {
            replaced.PickUp();
            World.Destroy(replaced.SceneObject);
        }
        Spawn(slot).SetUp(l);
    }

    /// <summary>Shuffles the slots, or, when a piece stands on the board, first puts every piece back.</summary>
    public void Shuffle()
    {
        GameManager.Instance.UpdateOutlineRenderer(null, false);
        for (var i = 0; i < _letterCount && i < _SpawnPoints.Count; i++)
        {
            if (_SpawnPoints[i].spawnedShape is { } piece && piece.Transform.Position.y > 0.1f)
            {
                PutBack();
                return;
            }
        }
        _SpawnPoints = RandomOrder(_SpawnPoints, World.Random);
        for (var i = 0; i < _letterCount && i < _SpawnPoints.Count; i++)
        {
            var slot = _SpawnPoints[i].Transform;
            World.Tweens.Complete(slot, withCallbacks: true);
            slot.Jump(RowPosition(i, _letterCount), 1f, 1, 0.2f).SetDelay(World.Random.Range(0f, 0.15f));
        }
    }

    public void SwapLetters()
    {
        foreach (var slot in _SpawnPoints)
        {
            if (slot.spawnedShape is not { } piece) continue;
            piece.PickUp();
            World.Destroy(piece.SceneObject);
        }
        Invoke(FillLetters, 0.1f);
    }

    public void AddPointToLetter()
    {
        var random = GameManager.Instance.LevelRandom;
        var v = random.Range(2, 4);
        var i = random.Range(0, _SpawnPoints.Count);
        _SpawnPoints[i].spawnedShape?.AddPoint(v);
    }

    public void Reset()
    {
        foreach (var slot in _SpawnPoints) slot.Reset();
    }

    /// <summary>True while an owned piece stands out of its slot, not carried: on the board, its word not yet submitted.</summary>
    public bool HasPieceOut => _SpawnPoints.Exists(s => s.spawnedShape is { InTray: false, IsCarried: false });

    /// <summary>Brings every owned piece that stands out of its slot back to it.</summary>
    public void Recall()
    {
        foreach (var slot in _SpawnPoints)
            if (slot.spawnedShape is { InTray: false, IsCarried: false }) slot.PutBack();
    }

    public void PutBack()
    {
        foreach (var slot in _SpawnPoints) slot.PutBack();
    }
}

using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>
/// The frame drawn around the word being read, in the valid or invalid colour, with the word's score.
/// It moves, stretches and recolours itself in its own update rather than through tweens: a re-read sets
/// it up once per candidate, and tweens made for each would be garbage by the next frame. Like a tween, the
/// move starts from wherever the frame is at its first update and eases out over <see cref="_animationTime"/>.
/// </summary>
public sealed class Outline : Behaviour
{
    public SpriteRenderer _spriteRenderer = null!;
    public TextLabel _pointDisplay = null!;

    /// <summary>Sampled at 1 for a valid word, at 0 for an invalid one.</summary>
    public ColorRamp _colors = null!;
    public float _animationTime = 0.2f;

    /// <summary>A bold frame for a word that can be submitted, a thin one for one that cannot: not told by colour alone.</summary>
    public Sprite? _validFrame, _invalidFrame;

    (Vec2 Size, Vec3 Position, Rgba Color) start, target;
    Glide move;

    // Letters are kept in buffers of their own, not as strings: every re-read sets the outline up once per candidate.
    const int MaxLetters = 64;

    /// <summary>The letters of the last word that shook for being no word, so that re-reading it does not shake it again; -1: none.</summary>
    readonly char[] _shaken = new char[MaxLetters];
    int _shakenLength = -1;

    /// <summary>The word shown as no word, shaken once the re-read is over: a later word of the same re-read may be valid; -1: none.</summary>
    readonly List<Pieces.ShapeCell> _toShake = [];
    readonly char[] _toShakeText = new char[MaxLetters];
    int _toShakeLength = -1;

    /// <summary>Moves and stretches over <paramref name="word"/>; lengths are one world unit per cell. A refused word shows no score.</summary>
    public void SetUp(WordWithCell word, bool correct, WordFault fault = WordFault.None)
    {
        var n = word.word.Count;
        var p = word.word[0].Transform.Position;
        Vec2 centre, size;
        if (word.IsHorizontal)
        {
            centre = new Vec2(p.x + n * 0.5f - 0.5f, p.y);
            size = new Vec2(n + 0.2f, 1.2f);
            _pointDisplay.Transform.LocalPosition = new Vec3(n * 0.5f + 0.25f, -0.5f, 0);
        }
        else
        {
            centre = new Vec2(p.x, p.y - (n * 0.5f - 0.5f));
            size = new Vec2(1.2f, n + 0.2f);
            _pointDisplay.Transform.LocalPosition = new Vec3(0.5f, -0.25f - n * 0.5f, 0);
        }
        _spriteRenderer.Sprite = correct ? _validFrame : _invalidFrame;
        _spriteRenderer.Size = Vec2.One;
        target = (size, new Vec3(centre.x, centre.y, p.z - 0.7f), _colors.Evaluate(correct ? 1 : 0));
        move.Duration = _animationTime;
        move.Restart();
        _pointDisplay.Color = Rgba.Black;
        _pointDisplay.SceneObject.SetActive(fault != WordFault.NotAccepted);
        _pointDisplay.Text = word.GetPoint().ToString(CultureInfo.InvariantCulture);
        _toShake.Clear();
        _toShakeLength = -1;
        if (correct) _shakenLength = -1;
        else
        {
            // A word too long for the buffer counts as a new one each time.
            var length = word.TryGetString(_toShakeText, out var written) ? written : 0;
            if (length == 0 || length != _shakenLength || !_toShakeText.AsSpan(0, length).SequenceEqual(_shaken.AsSpan(0, length)))
            {
                _toShake.AddRange(word.word);
                _toShakeLength = length;
            }
        }
    }

    protected override void Update()
    {
        Shake();
        if (!move.Step(World.Time.DeltaTime, out var started, out var progress)) return;
        if (started) start = (_spriteRenderer.Size, Transform.Position, _spriteRenderer.Color);
        var t = Easing.Evaluate(Ease.OutQuad, progress);
        var end = progress >= 1; // exactly on the target, as a tween ends
        _spriteRenderer.Size = end ? target.Size : Vec2.Lerp(start.Size, target.Size, t);
        Transform.Position = end ? target.Position : Vec3.Lerp(start.Position, target.Position, t);
        _spriteRenderer.Color = end ? target.Color : Rgba.Lerp(start.Color, target.Color, t);
    }

    /// <summary>A word that is none gets a gentle shake of its letters and its own sound, once.</summary>
    void Shake()
    {
        if (_toShakeLength < 0) return;
        _toShakeText.AsSpan(0, _toShakeLength).CopyTo(_shaken);
        _shakenLength = _toShakeLength;
        _toShakeLength = -1;
        foreach (var letter in _toShake)
            if (letter.IsAlive()) letter.Transform.ShakePosition(0.3f, 0.05f, 14, 90, snapping: false, fadeOut: true);
        _toShake.Clear();
        Feedback.AudioManager.Instance.OnInvalid();
    }
}

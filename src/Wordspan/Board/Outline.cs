using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>The frame drawn around the word being read, in the valid or invalid colour, with the word's score.</summary>
public sealed class Outline : Behaviour
{
    public SpriteRenderer _spriteRenderer = null!;
    public TextLabel _pointDisplay = null!;

    /// <summary>Sampled at 1 for a valid word, at 0 for an invalid one.</summary>
    public ColorRamp _colors = null!;
    public float _animationTime = 0.2f;

    /// <summary>A bold frame for a word that can be submitted, a thin one for one that cannot: not told by colour alone.</summary>
    public Sprite? _validFrame, _invalidFrame;

    /// <summary>The letters of the last word that shook for being no word, so that re-reading it does not shake it again.</summary>
    string? _shaken;

    /// <summary>The word shown as no word, shaken once the re-read is over: a later word of the same re-read may be valid.</summary>
    readonly List<Pieces.ShapeCell> _toShake = [];
    string? _toShakeText;

    /// <summary>Moves and stretches over <paramref name="word"/>; lengths are one world unit per cell.</summary>
    public void SetUp(WordWithCell word, bool correct)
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
        _spriteRenderer.TweenSize(size, _animationTime);
        Transform.TweenPosition(new Vec3(centre.x, centre.y, p.z - 0.7f), _animationTime);
        _pointDisplay.Color = Rgba.Black;
        _spriteRenderer.TweenColor(_colors.Evaluate(correct ? 1 : 0), _animationTime);
        _pointDisplay.Text = word.GetPoint().ToString(CultureInfo.InvariantCulture);
        _toShake.Clear();
        _toShakeText = null;
        if (correct) _shaken = null;
        else if (word.GetString() is var letters && letters != _shaken)
        {
            _toShake.AddRange(word.word);
            _toShakeText = letters;
        }
    }

    /// <summary>A word that is none gets a gentle shake of its letters and its own sound, once.</summary>
    protected override void Update()
    {
        if (_toShakeText is null) return;
        _shaken = _toShakeText;
        _toShakeText = null;
        foreach (var letter in _toShake)
            if (letter.IsAlive()) letter.Transform.ShakePosition(0.3f, 0.05f, 14, 90, snapping: false, fadeOut: true);
        _toShake.Clear();
        Feedback.AudioManager.Instance.OnInvalid();
    }
}

using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>
/// The frame drawn around the word being read, in the valid or invalid colour, with the word's score on a valid
/// one; the HUD's word note says why an invalid one does not count.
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

    /// <summary>The letters framed, kept for a refused submission to shake: the re-read reuses its runs.</summary>
    readonly List<Pieces.ShapeCell> _framed = [];
    bool _valid;

    /// <summary>Moves and stretches over <paramref name="word"/>; lengths are one world unit per cell. A word that does not count shows no score.</summary>
    public void SetUp(WordWithCell word, bool correct)
    {
        var n = word.word.Count;
        // Where the first letter rests: a letter just set down still shakes off its cell for a moment.
        var first = word.word[0];
        var p = first.SelectedCell is { } cell ? cell.Transform.Position : first.Transform.Position;
        Vec2 centre, size;
        if (word.IsHorizontal)
        {
            centre = new Vec2(p.x + n * 0.5f - 0.5f, p.y);
            size = new Vec2(n + 0.2f, 1.2f);
            _pointDisplay.Transform.LocalPosition = new Vec3(ScoreAhead(word) ? n * 0.5f + 0.5f : -n * 0.5f - 0.5f, 0, 0);
        }
        else
        {
            centre = new Vec2(p.x, p.y - (n * 0.5f - 0.5f));
            size = new Vec2(1.2f, n + 0.2f);
            _pointDisplay.Transform.LocalPosition = new Vec3(0, ScoreAhead(word) ? -n * 0.5f - 0.5f : n * 0.5f + 0.5f, 0);
        }
        World.Tweens.Kill(_spriteRenderer); // a refusal's dimming, which would end on the old colour
        _spriteRenderer.Sprite = correct ? _validFrame : _invalidFrame;
        _spriteRenderer.Size = Vec2.One;
        target = (size, new Vec3(centre.x, centre.y, p.z - 0.7f), _colors.Evaluate(correct ? 1 : 0));
        move.Duration = _animationTime;
        move.Restart();
        _pointDisplay.Color = Rgba.Black;
        _pointDisplay.Text = word.GetPoint().ToString(CultureInfo.InvariantCulture);
        _pointDisplay.SceneObject.SetActive(correct);
        _framed.Clear();
        _framed.AddRange(word.word);
        _valid = correct;
    }

    /// <summary>
    /// The score stands a cell's size on the cell past the word's end, which holds no letter (else the word would run
    /// on), so that it reads as large as the letters and covers none; before the word's start where a badge lies past
    /// the end and none before it.
    /// </summary>
    static bool ScoreAhead(WordWithCell word)
    {
        if (word.word[0].SelectedCell is not { } first || word.word[^1].SelectedCell is not { } last) return true;
        var step = word.IsHorizontal ? new Int2(1, 0) : new Int2(0, -1);
        return !Badge(new Int2(last.Index.x + step.x, last.Index.y + step.y)) || Badge(new Int2(first.Index.x - step.x, first.Index.y - step.y));

        static bool Badge(Int2 p) => GridManager.Instance is { } grid && grid.Contains(p) && grid.Grid[p.x][p.y].multiplier is not null;
    }

    protected override void Update()
    {
        if (!move.Step(World.Time.DeltaTime, World.Motion, out var started, out var progress)) return;
        if (started) start = (_spriteRenderer.Size, Transform.Position, _spriteRenderer.Color);
        var t = Easing.Evaluate(Ease.OutQuad, progress);
        var end = progress >= 1; // exactly on the target, as a tween ends
        _spriteRenderer.Size = end ? target.Size : Vec2.Lerp(start.Size, target.Size, t);
        Transform.Position = end ? target.Position : Vec3.Lerp(start.Position, target.Position, t);
        _spriteRenderer.Color = end ? target.Color : Rgba.Lerp(start.Color, target.Color, t);
    }

    /// <summary>
    /// A submission refused: the letters of the word framed as no word shake, and its sound plays. Under reduced
    /// motion the frame dims for a moment instead; it and the HUD's note already say why.
    /// </summary>
    public void Refuse()
    {
        if (_valid || !SceneObject.ActiveSelf) return;
        if (World.Motion.Reduced) Dim();
        else
            foreach (var letter in _framed)
                if (letter.IsAlive()) letter.Transform.ShakePosition(0.3f, 0.05f, 14, 90, snapping: false, fadeOut: true);
        Feedback.AudioManager.Instance.OnInvalid();
    }

    void Dim()
    {
        World.Tweens.Complete(_spriteRenderer);
        var alpha = _spriteRenderer.Color.a;
        World.Tweens.Sequence()
            .Append(_spriteRenderer.TweenAlpha(alpha * 0.3f, 0.12f))
            .Append(_spriteRenderer.TweenAlpha(alpha, 0.18f));
    }
}

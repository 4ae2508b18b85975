using System.Globalization;
using System.Numerics;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Feedback;

/// <summary>
/// What a submitted word shows at once, on the board itself: its points rising from it ("+30"), with the
/// letters' sum and the badges' factors when a badge counted, and a burst for a long or high-scoring word.
/// The HUD's number follows later, at its own pace.
/// </summary>
public sealed class WordFeedback : Behaviour
{
    public Template<RisingText> rising = null!;
    public Template<ParticleEffect> celebration = null!;
    public Rgba colour, celebratedColour;

    /// <summary>A word this long, or scoring this much, is celebrated.</summary>
    public int longWord = 5, highScore = 20;

    protected override void Start() => GameManager.Instance.OnWordSubmited += Show;

    void Show()
    {
        if (GameManager.Instance.CurrentWord is not { } word) return;
        var (sum, factors, centre) = (0, new List<int>(), Vec3.Zero);
        foreach (var letter in word.word)
        {
            sum += letter.Point;
            if (letter.SelectedCell?.multiplier is { } badge) factors.Add(badge.mult);
            centre += letter.Transform.Position / word.word.Count;
        }
        var total = factors.Aggregate(sum, (points, factor) => points * factor);
        var details = factors.Count == 0 ? "" : string.Join(" × ", factors.Prepend(sum).Select(n => n.ToString(CultureInfo.InvariantCulture)));
        var celebrated = word.word.Count >= longWord || total >= highScore;
        var at = centre + new Vec3(0, 0.2f, -1.2f);
        World.Instantiate(rising).Begin(at, "+" + total.ToString(CultureInfo.InvariantCulture), details,
            celebrated ? celebratedColour : colour, celebrated ? 1.45f : 1f);
        if (celebrated) World.Destroy(World.Instantiate(celebration, at, Quaternion.Identity).SceneObject, 2f);
    }
}

using System.Globalization;
using Wordspan.Engine;
using Wordspan.Journey;

namespace Wordspan.UI;

/// <summary>
/// The level's star targets beside the HUD's score: the points for two and for three stars, each lit once the
/// score reaches it, and the level's best so far. A level without targets hides the column and the score takes
/// the panel's middle.
/// </summary>
public sealed class StarTargetsDisplay : Behaviour
{
    /// <summary>A target's row: its stars and its points.</summary>
    public struct Row
    {
        public Image[] stars;
        public TextLabel points;
    }

    public Row twoStars, threeStars;
    public TextLabel best = null!;
    public SceneObject column = null!;

    /// <summary>The score's own block, moved to the panel's middle when there is no column beside it.</summary>
    public Transform score = null!;
    public float scoreAside;
    public Rgba reached = Rgba.White, ahead = Rgba.White;

    /// <summary>The targets shown; null while the level has none.</summary>
    public StarTargets? Targets { get; private set; }

    public void Show(StarTargets? targets, int? bestPoints)
    {
        Targets = targets;
        column.SetActive(targets is not null);
        score.LocalPosition = score.LocalPosition with { x = targets is null ? 0 : scoreAside };
        if (targets is not { } t) return;
        twoStars.points.Text = Number(t.TwoStars);
        threeStars.points.Text = Number(t.ThreeStars);
        best.Text = bestPoints is { } b ? "BEST " + Number(b) : "";
        Reach(0);
    }

    /// <summary>Lights the targets that <paramref name="points"/> reach.</summary>
    public void Reach(int points)
    {
        if (Targets is not { } t) return;
        Light(twoStars, points >= t.TwoStars);
        Light(threeStars, points >= t.ThreeStars);
    }

    void Light(Row row, bool on)
    {
        foreach (var star in row.stars) star.Color = on ? reached : ahead;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

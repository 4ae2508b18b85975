using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Scenes;

/// <summary>Keeps the drawn crossword in the middle of the view, with a margin, whatever the window's shape.</summary>
public sealed class CrosswordFraming : Behaviour
{
    public Camera view = null!;
    public LevelManager levels = null!;

    /// <summary>World units left free around the letter cells.</summary>
    public float margin = 1.5f;

    protected override void Update()
    {
        var positions = levels.DrawnLetters().Select(l => l.Position).ToList();
        if (positions.Count == 0) return;
        // Each letter cell reaches half a unit beyond its centre.
        var left = positions.Min(p => p.x) - 0.5f - margin;
        var right = positions.Max(p => p.x) + 0.5f + margin;
        var low = positions.Min(p => p.y) - 0.5f - margin;
        var high = positions.Max(p => p.y) + 0.5f + margin;

        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var distance = MathF.Max((high - low) / (2 * tan), (right - left) / (2 * tan * World.Screen.Aspect));
        Transform.Position = new Vec3((left + right) * 0.5f, (low + high) * 0.5f, -distance);
    }
}

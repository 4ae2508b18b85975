using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Board;

/// <summary>The badge of a cell that multiplies the score of every word crossing it.</summary>
public sealed class Multiplier : Behaviour
{
    /// <summary>A factor's look: on a free cell, or under a letter resting on it.</summary>
    public readonly record struct Look(SceneObject Whole, SceneObject Free, SceneObject Covered);

    /// <summary>0: the look of ×2; 1: the look of any other factor.</summary>
    public Look[] looks = [];
    public int mult = 2;

    GridCell? cell;
    ShapeCell? under;

    public void SetUp(int m)
    {
        mult = m;
        looks[0].Whole.SetActive(m == 2);
        looks[1].Whole.SetActive(m != 2);
    }

    /// <summary>Under a letter the factor takes its tile's value corner; the value gives way until the letter leaves.</summary>
    protected override void Update()
    {
        var now = (cell ??= Transform.Parent?.SceneObject.GetComponent<GridCell>())?.PlacedCell;
        if (now == under) return;
        if (under.IsAlive()) under!._pointDisplay?.SceneObject.SetActive(true);
        under = now;
        now?._pointDisplay?.SceneObject.SetActive(false);
        foreach (var look in looks)
        {
            look.Free.SetActive(now is null);
            look.Covered.SetActive(now is not null);
        }
    }
}

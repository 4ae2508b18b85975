using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>The badge of a cell that multiplies the score of every word crossing it.</summary>
public sealed class Multiplier : Behaviour
{
    /// <summary>0: the look of ×2; 1: the look of any other factor.</summary>
    public SceneObject[] background = [];
    public int mult = 2;

    public void SetUp(int m)
    {
        mult = m;
        background[0].SetActive(m == 2);
        background[1].SetActive(m != 2);
    }
}

using System.Collections;
using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>The win sequence: the winning chain lights up, and every submitted letter jumps in turn.</summary>
public sealed partial class GridManager
{
    public void OnLevelCleared()
    {
        SceneObject.GetComponent<WinningPath>()?.Light(this);
        StartSequence(WinSequance());
    }

    public IEnumerator WinSequance()
    {
        yield return Wait.Seconds(0.4f);
        for (var w = 0; w < placedWords.Count; w++)
        {
            foreach (var letter in placedWords[w].word)
            {
                letter.SmallJump();
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}

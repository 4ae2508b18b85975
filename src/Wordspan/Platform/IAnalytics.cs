namespace Wordspan.Platform;

/// <summary>The publisher's two level events.</summary>
public interface IAnalytics
{
    /// <summary>A level began; <paramref name="level"/> is the saved 0-based level number as decimal text.</summary>
    void GameStarted(string level);

    void GameFinished(bool success, float score);
}

namespace Wordspan.Board;

/// <summary>Why a run on the board does not count as a word, for the frame to say.</summary>
public enum WordFault
{
    /// <summary>It counts, or it fails for a reason the frame does not tell.</summary>
    None,

    /// <summary>A word of the offensive-word list, while the player's settings refuse them: it scores nothing.</summary>
    NotAccepted,
}

public static class WordFaults
{
    /// <summary>What the game tells the player about <paramref name="word"/>; null when there is nothing to tell.</summary>
    public static string? Note(this WordFault fault, string word) => fault switch
    {
        WordFault.NotAccepted => $"{word.ToUpperInvariant()} is not accepted in this game",
        _ => null,
    };
}

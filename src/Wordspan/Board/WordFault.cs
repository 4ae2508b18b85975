namespace Wordspan.Board;

/// <summary>Why a run on the board does not count as a word, for the frame to say.</summary>
public enum WordFault
{
    /// <summary>It counts.</summary>
    None,

    /// <summary>A stone stands in the run: its mark is no letter, so no word runs through it.</summary>
    IntoAStone,

    /// <summary>The word list does not have it.</summary>
    NotAWord,

    /// <summary>A word of the offensive-word list, while the player's settings refuse them: it scores nothing.</summary>
    NotAccepted,

    /// <summary>A word, but no chain of letters links it to the start or the end letter.</summary>
    NotLinked,
}

public static class WordFaults
{
    /// <summary>What the frame's tag says, in place of the score; null for a word that counts.</summary>
    public static string? Caption(this WordFault fault) => fault switch
    {
        WordFault.IntoAStone => "runs into a stone",
        WordFault.NotAWord => "no such word",
        WordFault.NotAccepted => "not accepted",
        WordFault.NotLinked => "not linked to START or END",
        _ => null,
    };

    /// <summary>What the game tells the player about <paramref name="word"/> over the board; null when there is nothing to tell.</summary>
    public static string? Note(this WordFault fault, WordWithCell word) => fault switch
    {
        WordFault.NotAccepted => $"{word.GetString().ToUpperInvariant()} is not accepted in this game",
        _ => null,
    };
}

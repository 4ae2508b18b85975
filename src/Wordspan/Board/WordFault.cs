namespace Wordspan.Board;

/// <summary>Why a run on the board does not count as a word, for the HUD to say while its frame is red.</summary>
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
    /// <summary>The reason in a few words; null for a word that counts.</summary>
    public static string? Caption(this WordFault fault) => fault switch
    {
        WordFault.IntoAStone => "runs into a stone",
        WordFault.NotAWord => "no such word",
        WordFault.NotAccepted => "not accepted",
        WordFault.NotLinked => "not linked to START or END",
        _ => null,
    };

    /// <summary>
    /// What the HUD's word note tells the player about <paramref name="word"/>, in the interface's type: a tag on the
    /// frame would be a fraction of a cell, too small to read. Null for a word that counts.
    /// </summary>
    public static string? Note(this WordFault fault, WordWithCell word) => fault switch
    {
        WordFault.NotAccepted => $"{word.GetString().ToUpperInvariant()} is not accepted in this game",
        _ => fault.Caption(),
    };
}

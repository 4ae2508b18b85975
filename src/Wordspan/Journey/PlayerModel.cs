using Wordspan.Solver;

namespace Wordspan.Journey;

/// <summary>
/// A way of choosing words, for measuring a level's puzzle: the bot's, which knows the whole list and sees every
/// move, or a person's, who plays common words of three to six letters and spots only a few of the moves on the
/// board each turn, playing the best of those, but never misses a word that wins at once.
/// </summary>
public sealed record PlayerModel(string Name, bool CommonOnly, int MinLength, int MaxLength, int MovesSeen)
{
    public static readonly PlayerModel Bot = new("bot", CommonOnly: false, MinLength: 2, MaxLength: int.MaxValue, MovesSeen: int.MaxValue);

    public static readonly PlayerModel Person = new("person", CommonOnly: true, MinLength: 3, MaxLength: 6, MovesSeen: 3);

    public bool Allows(Move move) =>
        !move.UsesWildcard && (!CommonOnly || move.Common) && move.Word.Length >= MinLength && move.Word.Length <= MaxLength;
}

using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Solver;
using Wordspan.Words;

namespace Wordspan.Journey;

/// <summary>
/// A level's puzzle between two turns, played without the scene: the board, the tray's slots in their fill
/// order, the letters still queued and a copy of the level's stream. A level is one puzzle, so a word played
/// here refills the tray with the very letters the game would draw after it (<see cref="LetterSpawner.FillLetters"/>'s
/// rule, slot by slot). Immutable: a move or a swap gives a new state, so a search can branch freely and on any thread.
/// <para>The third teaching level widens its tray at its second fill, which this does not follow.</para>
/// </summary>
public sealed class PuzzleState
{
    readonly BoardSnapshot board;
    readonly char[] slots;
    readonly int[] slotPoints;
    readonly string queue;
    readonly int queued;
    readonly GameRandom stream;
    readonly string[] vowels;
    readonly int minVowels;

    PuzzleState(BoardSnapshot board, char[] slots, int[] slotPoints, string queue, int queued, GameRandom stream, string[] vowels, int minVowels)
    {
        (this.board, this.slots, this.slotPoints, this.queue, this.queued, this.stream, this.vowels, this.minVowels) =
            (board, slots, slotPoints, queue, queued, stream, vowels, minVowels);
    }

    public int Points { get; private init; }
    public int Words { get; private init; }
    public int Swaps { get; private init; }
    public bool Won { get; private init; }

    public BoardSnapshot Board => board;

    /// <summary>The tray's letters, slot by slot in fill order, empty slots left out.</summary>
    public List<TrayLetter> Tray()
    {
        var tray = new List<TrayLetter>(slots.Length);
        for (var s = 0; s < slots.Length; s++)
            if (slots[s] != '\0') tray.Add(new TrayLetter(slots[s], slotPoints[s]));
        return tray;
    }

    /// <summary>The level as the game laid it out, before the first move; read on the main thread.</summary>
    public static PuzzleState Of(GameManager game)
    {
        var spawner = game._letterSpawner;
        var pieces = spawner.SpawnPoints.Select(s => s.spawnedShape).ToList();
        return new PuzzleState(BoardSnapshot.Of(game.Grid),
            [.. pieces.Select(p => p is { InTray: true } ? char.ToLowerInvariant(p.Letter[0]) : '\0')],
            [.. pieces.Select(p => p is { InTray: true } ? p.Cell.Point : 0)],
            string.Concat(game._levelManager.Queued), 0, game.LevelRandom.Clone(), [.. spawner.vowels], spawner._minVowes);
    }

    /// <summary>The state once <paramref name="move"/> (made on <see cref="Tray"/>, no wildcards) is submitted and the tray refilled.</summary>
    public PuzzleState After(Move move)
    {
        var next = Branch(words: Words + 1, points: Points + move.Points, swaps: Swaps, won: move.Wins);
        var trayToSlot = TrayToSlot();
        foreach (var p in move.Placements)
        {
            var slot = trayToSlot[p.TrayIndex];
            var i = board.Index(p.Cell);
            (next.board.Letters[i], next.board.Fixed[i], next.board.Points[i]) = (p.Letter, true, slotPoints[slot]);
            next.slots[slot] = '\0';
        }
        return move.Wins ? next : next.Filled();
    }

    /// <summary>The state once the swap power-up has replaced every tray letter.</summary>
    public PuzzleState Swapped()
    {
        var next = Branch(Words, Points, Swaps + 1, Won);
        Array.Fill(next.slots, '\0');
        return next.Filled();
    }

    PuzzleState Branch(int words, int points, int swaps, bool won) =>
        new(board.Copy(), (char[])slots.Clone(), (int[])slotPoints.Clone(), queue, queued, stream.Clone(), vowels, minVowels)
        {
            Words = words, Points = points, Swaps = swaps, Won = won,
        };

    int[] TrayToSlot()
    {
        var map = new List<int>(slots.Length);
        for (var s = 0; s < slots.Length; s++)
            if (slots[s] != '\0') map.Add(s);
        return [.. map];
    }

    /// <summary>Every free slot filled in order, from the queue and then the fallback table, under the vowel rule.</summary>
    PuzzleState Filled()
    {
        var taken = queued;
        for (var s = 0; s < slots.Length; s++)
        {
            if (slots[s] != '\0') continue;
            var drawn = taken < queue.Length ? queue[taken++].ToString() : LevelManager.FallbackLetter(stream);
            var vowelsInTray = slots.Count(c => c != '\0' && vowels.Contains(c.ToString()));
            var letter = LetterSpawner.VowelRule(drawn, vowelsInTray, minVowels, vowels, stream);
            (slots[s], slotPoints[s]) = (letter[0], LetterValues.Of(letter));
        }
        return new PuzzleState(board, slots, slotPoints, queue, taken, stream, vowels, minVowels)
        {
            Words = Words, Points = Points, Swaps = Swaps, Won = Won,
        };
    }
}

using Wordspan.Engine;

namespace Wordspan.Solver;

/// <summary>A run of letters on the board: its first cell in reading order (top or left), its direction and length.</summary>
public readonly record struct Run(Int2 First, bool Horizontal, int Length)
{
    public Int2 Cell(int i) => Horizontal ? new Int2(First.x + i, First.y) : new Int2(First.x, First.y - i);
}

/// <summary>
/// The board's own reading, on a snapshot: candidates in the board's order (each column from the left, its
/// run that ends on row 0 first and then its others from the top; then the rows from the bottom, left to
/// right), runs of fixed letters only left out, and the first that the list holds and that occupied cells
/// link to the start or end letter is the current word. Keeps its work tables between calls.
/// </summary>
public sealed class BoardReading(Dawg graph)
{
    int[] labels = [];
    int[] stack = [];
    bool[] anchored = [];
    readonly List<Run> later = [];
    BoardSnapshot board = null!;

    /// <summary>The run that would become the current word, or null when none is valid and linked.</summary>
    public Run? Current(BoardSnapshot snapshot)
    {
        Group(snapshot);
        for (var x = 0; x < board.Width; x++)
        {
            later.Clear();
            var length = 0;
            for (var y = board.Height - 1; y >= 0; y--)
            {
                if (!board.IsFree(board.Index(x, y))) { length++; continue; }
                if (length >= 2) later.Add(new Run(new Int2(x, y + length), false, length));
                length = 0;
            }
            if (length >= 2 && Accepts(new Run(new Int2(x, length - 1), false, length))) return new Run(new Int2(x, length - 1), false, length);
            foreach (var run in later) if (Accepts(run)) return run;
        }
        for (var y = 0; y < board.Height; y++)
        {
            var length = 0;
            for (var x = 0; x <= board.Width; x++)
            {
                if (x < board.Width && !board.IsFree(board.Index(x, y))) { length++; continue; }
                var run = new Run(new Int2(x - length, y), true, length);
                if (length >= 2 && Accepts(run)) return run;
                length = 0;
            }
        }
        return null;
    }

    /// <summary>Whether occupied cells link <paramref name="cell"/> to the start or end letter, on the board last read or grouped.</summary>
    public bool Linked(Int2 cell) => cell == board.Start || cell == board.End || (labels[board.Index(cell)] is var l && l >= 0 && anchored[l]);

    bool Accepts(Run run)
    {
        var node = graph.Root;
        var movable = false;
        for (var i = 0; i < run.Length; i++)
        {
            var cell = board.Index(run.Cell(i));
            movable |= !board.Fixed[cell];
            var letter = Dawg.LetterIndex(board.Letters[cell]);
            if (letter < 0 || (node = graph.Child(node, letter)) < 0) return false;
        }
        return movable && graph.EndsWord(node) && Linked(run.First);
    }

    /// <summary>Numbers the groups of orthogonally touching occupied cells and marks those the two searches start from.</summary>
    public void Group(BoardSnapshot snapshot)
    {
        board = snapshot;
        var n = board.Width * board.Height;
        if (labels.Length < n)
        {
            labels = new int[n];
            stack = new int[n];
            anchored = new bool[n];
        }
        Array.Fill(labels, -1, 0, n);
        Array.Clear(anchored, 0, n);
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            if (board.IsFree(i) || labels[i] >= 0) continue;
            Flood(i, count++);
        }
        // A search's first cell need not be occupied; from a free one it steps into its occupied neighbours.
        foreach (var origin in (ReadOnlySpan<Int2>)[board.Start, board.End])
        {
            Mark(origin.x, origin.y);
            Mark(origin.x + 1, origin.y);
            Mark(origin.x - 1, origin.y);
            Mark(origin.x, origin.y + 1);
            Mark(origin.x, origin.y - 1);
        }
    }

    void Mark(int x, int y)
    {
        if (x < 0 || y < 0 || x >= board.Width || y >= board.Height) return;
        if (labels[board.Index(x, y)] is var l && l >= 0) anchored[l] = true;
    }

    void Flood(int seed, int label)
    {
        var top = 0;
        stack[top++] = seed;
        labels[seed] = label;
        while (top > 0)
        {
            var i = stack[--top];
            var (x, y) = (i / board.Height, i % board.Height);
            Visit(x + 1, y, label, ref top);
            Visit(x - 1, y, label, ref top);
            Visit(x, y + 1, label, ref top);
            Visit(x, y - 1, label, ref top);
        }
    }

    void Visit(int x, int y, int label, ref int top)
    {
        if (x < 0 || y < 0 || x >= board.Width || y >= board.Height) return;
        var i = board.Index(x, y);
        if (board.IsFree(i) || labels[i] >= 0) return;
        labels[i] = label;
        stack[top++] = i;
    }
}

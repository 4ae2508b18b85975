using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Solver;

/// <summary>
/// Every way to set tray letters on free cells of one row or column so that, read by the board's own order,
/// the first valid linked candidate is the run they complete.
/// <para>Each line is walked from every cell that may begin a run (the cell before it is free or off the
/// board), following the word graph: an occupied cell must carry the graph's next letter, a free cell takes
/// any tray letter the graph allows. A word ends where the line does or a free cell follows, so the run is
/// whole. Only runs that touch the start's or end's group of occupied cells can be linked.</para>
/// <para>Which candidate wins: when every letter on the board is fixed, the only candidates with a movable
/// letter are the new run and the runs across it through its new letters, all linked through it. Columns are
/// read before rows, so a column word always wins, and a row word wins unless a column through one of its
/// new letters spells a word: those letters are left out of the row search up front. With movable pieces
/// lying about, every finished run is checked with the full reading instead.</para>
/// </summary>
public sealed class MoveGenerator
{
    const int MaxLine = 64;

    readonly SolverWords words;
    readonly Dawg graph;
    readonly BoardReading reading;
    readonly ChainGap gap = new();

    // The search's state, reused between calls.
    readonly int[] counts = new int[26];
    readonly int[] line = new int[MaxLine];
    readonly char[] spelled = new char[MaxLine];
    readonly bool[] isWildcard = new bool[MaxLine];
    readonly bool[] setHere = new bool[MaxLine];
    bool[] touches = [];
    uint[] allowedInRow = [];
    bool movableOnBoard;
    BoardSnapshot board = null!;
    IReadOnlyList<TrayLetter> tray = [];
    List<Move> found = [];
    int lineLength, runStart, wildcards;
    bool horizontal;

    public MoveGenerator(SolverWords words)
    {
        this.words = words;
        graph = words.Graph;
        reading = new BoardReading(graph);
    }

    /// <summary>Every move, best first. <paramref name="wildcardLetters"/> letters not in the tray may stand in for any letter.</summary>
    public List<Move> Generate(BoardSnapshot snapshot, IReadOnlyList<TrayLetter> trayLetters, int wildcardLetters = 0)
    {
        board = snapshot;
        tray = trayLetters;
        wildcards = wildcardLetters;
        found = [];
        Array.Clear(counts);
        foreach (var piece in tray)
            if (Dawg.LetterIndex(piece.Letter) is var l and >= 0) counts[l]++;
        gap.Measure(board);
        MarkTouching();
        MarkRowLetters();

        horizontal = false;
        for (var x = 0; x < board.Width; x++)
        {
            lineLength = board.Height;
            for (var p = 0; p < lineLength; p++) line[p] = board.Index(x, board.Height - 1 - p);
            SearchLine();
        }
        horizontal = true;
        for (var y = 0; y < board.Height; y++)
        {
            lineLength = board.Width;
            for (var p = 0; p < lineLength; p++) line[p] = board.Index(p, y);
            SearchLine();
        }
        found.Sort(MoveRanking.Instance);
        return found;
    }

    /// <summary>The best move, or null when no tray letters make a submittable word.</summary>
    public Move? Best(BoardSnapshot snapshot, IReadOnlyList<TrayLetter> trayLetters, int wildcardLetters = 0) =>
        Generate(snapshot, trayLetters, wildcardLetters) is [var best, ..] ? best : null;

    /// <summary>
    /// A free cell touches the start's or end's group when an orthogonal neighbour belongs to it; an occupied
    /// cell when it belongs to it. A finished run is linked exactly when one of its cells touches.
    /// </summary>
    void MarkTouching()
    {
        var n = board.Width * board.Height;
        if (touches.Length < n) touches = new bool[n];
        reading.Group(board);
        for (var i = 0; i < n; i++)
        {
            var (x, y) = (i / board.Height, i % board.Height);
            touches[i] = board.IsFree(i)
                ? Linked(x + 1, y) || Linked(x - 1, y) || Linked(x, y + 1) || Linked(x, y - 1)
                : reading.Linked(new Int2(x, y));
        }
    }

    /// <summary>For each free cell, the letters that a row word may set there: those that spell no word with the column's letters above and below.</summary>
    void MarkRowLetters()
    {
        var n = board.Width * board.Height;
        if (allowedInRow.Length < n) allowedInRow = new uint[n];
        movableOnBoard = false;
        for (var i = 0; i < n; i++)
        {
            movableOnBoard |= !board.IsFree(i) && !board.Fixed[i];
            allowedInRow[i] = AllLetters;
            if (!board.IsFree(i)) continue;
            var (x, y) = (i / board.Height, i % board.Height);
            int top = y, bottom = y;
            while (top + 1 < board.Height && !board.IsFree(board.Index(x, top + 1))) top++;
            while (bottom > 0 && !board.IsFree(board.Index(x, bottom - 1))) bottom--;
            if (top == bottom) continue;
            var above = graph.Root;
            for (var k = top; k > y && above >= 0; k--) above = Step(above, board.Letters[board.Index(x, k)]);
            if (above < 0) continue;
            for (var options = graph.Children(above); options != 0; options &= options - 1)
            {
                var l = System.Numerics.BitOperations.TrailingZeroCount(options);
                var node = graph.Child(above, l);
                for (var k = y - 1; k >= bottom && node >= 0; k--) node = Step(node, board.Letters[board.Index(x, k)]);
                if (node >= 0 && graph.EndsWord(node)) allowedInRow[i] &= ~(1u << l);
            }
        }
    }

    const uint AllLetters = (1u << 26) - 1;

    int Step(int node, char letter) => Dawg.LetterIndex(letter) is var l and >= 0 ? graph.Child(node, l) : -1;

    bool Linked(int x, int y) =>
        x >= 0 && y >= 0 && x < board.Width && y < board.Height && !board.IsFree(board.Index(x, y)) && reading.Linked(new Int2(x, y));

    void SearchLine()
    {
        var letters = tray.Count + wildcards;
        for (var s = 0; s < lineLength; s++)
        {
            if (s > 0 && !board.IsFree(line[s - 1])) continue;
            // The run must reach a touching cell without running out of letters on the way.
            var free = 0;
            var reach = s;
            while (reach < lineLength && !touches[line[reach]])
            {
                if (board.IsFree(line[reach])) free++;
                reach++;
            }
            if (reach == lineLength || free + (board.IsFree(line[reach]) ? 1 : 0) > letters) continue;
            runStart = s;
            Extend(s, graph.Root, 0, reach);
        }
    }

    void Extend(int p, int node, int used, int mustReach)
    {
        var length = p - runStart;
        if (length >= 2 && used > 0 && p > mustReach && graph.EndsWord(node) && (p == lineLength || board.IsFree(line[p]))) Finish(length);
        if (p == lineLength) return;
        var cell = line[p];
        if (!board.IsFree(cell))
        {
            var letter = Dawg.LetterIndex(board.Letters[cell]);
            if (letter < 0 || graph.Child(node, letter) is not (var next and >= 0)) return;
            spelled[length] = board.Letters[cell];
            setHere[length] = false;
            Extend(p + 1, next, used, mustReach);
            return;
        }
        if (used == tray.Count + wildcards) return;
        for (var options = graph.Children(node) & (horizontal ? allowedInRow[cell] : AllLetters); options != 0; options &= options - 1)
        {
            var l = System.Numerics.BitOperations.TrailingZeroCount(options);
            // A wildcard only stands in for a letter the tray has run out of, so no move is found twice.
            var wild = counts[l] == 0;
            if (wild && wildcards == 0) continue;
            if (wild) wildcards--;
            else counts[l]--;
            spelled[length] = (char)('a' + l);
            isWildcard[length] = wild;
            setHere[length] = true;
            board.Letters[cell] = spelled[length];
            Extend(p + 1, graph.Child(node, l), used + 1, mustReach);
            board.Letters[cell] = '\0';
            if (wild) wildcards++;
            else counts[l]++;
        }
    }

    /// <summary>The run from <see cref="runStart"/> is a word; it becomes a move if the reading makes it current and the game may offer it.</summary>
    void Finish(int length)
    {
        if (words.Offensive.Contains(spelled.AsSpan(0, length))) return;
        var first = board.Cell(line[runStart]);
        var run = new Run(first, horizontal, length);
        if (movableOnBoard && reading.Current(board) != run) return;

        var placements = new List<Placement>();
        var taken = new bool[tray.Count];
        int sum = 0, factor = 1;
        for (var i = 0; i < length; i++)
        {
            var cell = line[runStart + i];
            factor *= board.Multipliers[cell];
            if (setHere[i])
            {
                var piece = isWildcard[i] ? -1 : Take(spelled[i], taken);
                placements.Add(new Placement(piece, board.Cell(cell), spelled[i]));
                sum += piece < 0 ? LetterValues.Of(spelled[i].ToString()) : tray[piece].Point;
            }
            else sum += board.Points[cell];
        }

        var word = new string(spelled, 0, length);
        var remaining = gap.GapWith(run);
        found.Add(new Move(word, run, placements, sum * factor, gap.Gap - remaining, remaining, words.IsCommon(word), words.HasMeaning(word)));
    }

    /// <summary>The highest-valued tray piece of this letter not yet taken.</summary>
    int Take(char letter, bool[] taken)
    {
        var best = -1;
        for (var k = 0; k < tray.Count; k++)
            if (!taken[k] && tray[k].Letter == letter && (best < 0 || tray[k].Point > tray[best].Point)) best = k;
        taken[best] = true;
        return best;
    }
}

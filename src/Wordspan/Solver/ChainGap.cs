namespace Wordspan.Solver;

/// <summary>
/// How far the level is from won: the fewest cells not yet fixed on any orthogonal path from the start
/// letter to the end letter (0: fixed letters already join them). Two searches, one from each end, in which
/// stepping onto a fixed cell costs nothing and onto any other cell costs one, also tell at once what the
/// gap would become if a given run of cells were fixed.
/// </summary>
public sealed class ChainGap
{
    int[] fromStart = [];
    int[] fromEnd = [];
    int[] deque = [];
    bool[] done = [];
    BoardSnapshot board = null!;

    /// <summary>The gap of the board as it stands.</summary>
    public int Gap { get; private set; }

    public void Measure(BoardSnapshot snapshot)
    {
        board = snapshot;
        var n = board.Width * board.Height;
        if (fromStart.Length < n)
        {
            fromStart = new int[n];
            fromEnd = new int[n];
            deque = new int[8 * n + 2]; // a cell is expanded once, so at most 4n pushes go to either end
            done = new bool[n];
        }
        Search(board.Index(board.Start), fromStart);
        Search(board.Index(board.End), fromEnd);
        Gap = fromStart[board.Index(board.End)];
    }

    /// <summary>
    /// The gap once the run's cells are fixed. A run is connected and free to cross once fixed, so the best
    /// path through it enters at its cheapest cell from the start and leaves at its cheapest cell to the end.
    /// </summary>
    public int GapWith(Run run)
    {
        int toRun = int.MaxValue, fromRun = int.MaxValue;
        for (var i = 0; i < run.Length; i++)
        {
            var cell = board.Index(run.Cell(i));
            var own = Cost(cell);
            toRun = Math.Min(toRun, fromStart[cell] - own);
            fromRun = Math.Min(fromRun, fromEnd[cell] - own);
        }
        return Math.Min(Gap, toRun + fromRun);
    }

    int Cost(int cell) => board.Fixed[cell] && !board.IsFree(cell) ? 0 : 1;

    void Search(int origin, int[] cost)
    {
        var n = board.Width * board.Height;
        Array.Fill(cost, int.MaxValue / 2, 0, n);
        Array.Clear(done, 0, n);
        int head = 4 * n + 1, tail = head;
        cost[origin] = 0;
        deque[tail++] = origin;
        while (head < tail)
        {
            var i = deque[head++];
            if (done[i]) continue;
            done[i] = true;
            var (x, y) = (i / board.Height, i % board.Height);
            Relax(i, x + 1, y, cost, ref head, ref tail);
            Relax(i, x - 1, y, cost, ref head, ref tail);
            Relax(i, x, y + 1, cost, ref head, ref tail);
            Relax(i, x, y - 1, cost, ref head, ref tail);
        }
    }

    void Relax(int from, int x, int y, int[] cost, ref int head, ref int tail)
    {
        if (x < 0 || y < 0 || x >= board.Width || y >= board.Height) return;
        var j = board.Index(x, y);
        var step = Cost(j);
        if (cost[from] + step >= cost[j]) return;
        cost[j] = cost[from] + step;
        if (step == 0) deque[--head] = j;
        else deque[tail++] = j;
    }
}

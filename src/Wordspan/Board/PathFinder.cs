namespace Wordspan.Board;

/// <summary>Breadth-first searches over the board through orthogonally adjacent occupied cells.</summary>
public static class PathFinder
{
    static readonly int[] x_dir = [0, 0, 1, -1];
    static readonly int[] y_dir = [1, -1, 0, 0];

    /// <summary>Whether (x2, y2) is reached from (x1, y1) through occupied cells.</summary>
    public static bool BFS(GridCell[][] grid, int x1, int y1, int x2, int y2) => Search(grid, x1, y1, x2, y2, fixedOnly: false);

    /// <summary>Whether (x2, y2) is reached from (x1, y1) through cells holding fixed letters.</summary>
    public static bool Final(GridCell[][] grid, int x1, int y1, int x2, int y2) => Search(grid, x1, y1, x2, y2, fixedOnly: true);

    // A search runs up to twice per candidate on every placement; its table and queue are reused.
    [ThreadStatic] static bool[]? visited;
    [ThreadStatic] static Queue<(int X, int Y)>? queue;

    static bool Search(GridCell[][] grid, int x1, int y1, int x2, int y2, bool fixedOnly)
    {
        int width = grid.Length, height = grid[0].Length;
        if (visited is null || visited.Length < width * height) visited = new bool[width * height];
        Array.Clear(visited, 0, width * height);
        var queue = PathFinder.queue ??= new Queue<(int X, int Y)>();
        queue.Clear();
        queue.Enqueue((x1, y1));
        visited[x1 * height + y1] = true;
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            if (x == x2 && y == y2) return true;
            for (var d = 0; d < 4; d++)
            {
                int nx = x + x_dir[d], ny = y + y_dir[d];
                if (nx < 0 || nx >= width || ny < 0 || ny >= height || visited[nx * height + ny]) continue;
                var placed = grid[nx][ny].PlacedCell;
                if (placed is null || (fixedOnly && !placed.IsCorrect)) continue;
                visited[nx * height + ny] = true;
                queue.Enqueue((nx, ny));
            }
        }
        return false;
    }
}

using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>
/// Lights the chain that won the level, from the start letter to the end letter, one cell after another,
/// before the game-over screen comes up.
/// </summary>
public sealed class WinningPath : Behaviour
{
    public Template<SpriteRenderer> light = null!;

    /// <summary>Seconds between one cell's light and the next.</summary>
    public float step = 0.05f;

    public IReadOnlyList<Int2> Cells { get; private set; } = [];

    public void Light(GridManager grid)
    {
        Cells = Route(grid.Grid, grid.startPoint, grid.endPoint);
        for (var i = 0; i < Cells.Count; i++)
        {
            var cell = grid.Grid[Cells[i].x][Cells[i].y];
            Invoke(() =>
            {
                var lit = World.Instantiate(light, cell.Transform);
                lit.Transform.LocalScale = Vec3.Zero;
                lit.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
            }, i * step);
        }
    }

    /// <summary>
    /// A shortest chain of cells with fixed letters from <paramref name="from"/> to <paramref name="to"/>, both
    /// included, by the rule that decides the win; empty when there is none.
    /// </summary>
    public static IReadOnlyList<Int2> Route(GridCell[][] grid, Int2 from, Int2 to)
    {
        var cameFrom = new Dictionary<Int2, Int2> { [from] = from };
        var frontier = new Queue<Int2>([from]);
        while (frontier.TryDequeue(out var at) && at != to)
            foreach (var next in (ReadOnlySpan<Int2>)[new(at.x, at.y + 1), new(at.x, at.y - 1), new(at.x + 1, at.y), new(at.x - 1, at.y)])
                if (next.x >= 0 && next.x < grid.Length && next.y >= 0 && next.y < grid[0].Length && !cameFrom.ContainsKey(next)
                    && grid[next.x][next.y].PlacedCell is { IsCorrect: true })
                {
                    cameFrom[next] = at;
                    frontier.Enqueue(next);
                }
        if (!cameFrom.ContainsKey(to)) return [];
        var path = new List<Int2> { to };
        while (path[^1] != from) path.Add(cameFrom[path[^1]]);
        path.Reverse();
        return path;
    }
}

using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// The broad phase of the trigger pass: triggers binned in a uniform grid over x and y, the plane the game
/// lays out in, so that a box meets only the triggers binned where it lies. A board sets its cells in rows
/// and columns, where a sweep along one axis would still meet a whole column. Grid cells are at least as
/// large as the largest trigger, so a trigger lands in at most 2 x 2 of them; they are hashed into a table
/// that is reused from step to step. A box that covers more grid cells than there are triggers meets them all.
/// </summary>
internal sealed class TriggerGrid
{
    readonly List<int> triggers = [];
    /// <summary>Each slot's latest item, plus one: 0 is an empty slot, so emptying the table is a plain clear.</summary>
    int[] slotHeads = [];
    int[] itemNext = [];
    int[] itemIds = [];
    int[] lastQuery = [];
    int itemCount;
    int query;
    float cellSize = 1;

    /// <summary>Empties the grid, with cells <paramref name="size"/> wide, no smaller than the largest trigger on x and y.</summary>
    internal void Clear(float size, int triggerCount)
    {
        triggers.Clear();
        itemCount = 0;
        query = 0;
        cellSize = MathF.Max(size, Bounds.ContactTolerance);
        // Four grid cells per trigger at most, with room to spare so that few cells share a slot.
        var slots = (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)Math.Max(8 * triggerCount, 16)), 1 << 30);
        if (slotHeads.Length < slots) slotHeads = new int[slots];
        else Array.Clear(slotHeads);
    }

    /// <summary>Bins trigger <paramref name="id"/>, a small index (such as its place in a list).</summary>
    internal void Add(int id, in Bounds box)
    {
        triggers.Add(id);
        if (id >= lastQuery.Length) Array.Resize(ref lastQuery, Math.Max(64, 2 * id));
        lastQuery[id] = 0;
        var (x0, x1, y0, y1) = Span(box);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (itemCount == itemIds.Length)
                {
                    Array.Resize(ref itemIds, Math.Max(64, 2 * itemCount));
                    Array.Resize(ref itemNext, itemIds.Length);
                }
                var slot = Slot(x, y);
                itemIds[itemCount] = id;
                itemNext[itemCount] = slotHeads[slot] - 1;
                slotHeads[slot] = ++itemCount;
            }
    }

    /// <summary>Fills <paramref name="found"/> with the triggers that may overlap the box, each once.</summary>
    internal void Query(in Bounds box, List<int> found)
    {
        found.Clear();
        query++;
        var (x0, x1, y0, y1) = Span(box);
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > triggers.Count)
        {
            found.AddRange(triggers);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var item = slotHeads[Slot(x, y)] - 1; item >= 0; item = itemNext[item])
                {
                    // A trigger binned in several of the cells, or sharing a slot with them, is found once.
                    var id = itemIds[item];
                    if (lastQuery[id] == query) continue;
                    lastQuery[id] = query;
                    found.Add(id);
                }
    }

    /// <summary>The first and last grid cells that the box covers on x and on y.</summary>
    (long X0, long X1, long Y0, long Y1) Span(in Bounds box) =>
        (Cell(box.Min.x), Cell(box.Max.x), Cell(box.Min.y), Cell(box.Max.y));

    /// <summary>
    /// The grid cell of a coordinate. Far-off cells are merged at the grid's edge, which keeps boxes there
    /// correct (the cells stay in order) and cell counts far from overflow, even for an endless box.
    /// </summary>
    long Cell(float coordinate) => Math.Clamp((long)MathF.Floor(coordinate / cellSize), -EdgeCell, EdgeCell);

    const long EdgeCell = 1 << 30;

    /// <summary>The table slot of a grid cell: large odd factors spread neighbouring cells over the table.</summary>
    int Slot(long x, long y) => (int)((ulong)(x * 73856093 ^ y * 19349663) & (ulong)(slotHeads.Length - 1));
}

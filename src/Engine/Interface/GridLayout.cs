namespace Wordspan.Engine;

/// <summary>
/// Arranges the active children of its object in rows of <see cref="Columns"/>, left to right and top to
/// bottom, centred on the object; each child's pivot goes to the middle of its grid cell.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public int Columns { get; set; } = 4;
    public Vec2 CellSize { get; set; } = new(60, 60);
    public Vec2 Spacing { get; set; } = new(8, 8);

    protected internal override void Update()
    {
        var children = Transform.Children;
        var count = 0;
        foreach (var child in children) if (child.SceneObject.ActiveSelf) count++;
        if (count == 0) return;

        var columns = Math.Max(1, Columns);
        var rows = (count + columns - 1) / columns;
        var step = CellSize + Spacing;
        var index = 0;
        foreach (var child in children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            var (row, column) = (index / columns, index % columns);
            var inRow = row == rows - 1 ? count - row * columns : columns;
            var x = (column - (inRow - 1) * 0.5f) * step.x;
            var y = (row - (rows - 1) * 0.5f) * step.y;
            child.LocalPosition = new Vec3(x, y, 0);
            index++;
        }
    }
}

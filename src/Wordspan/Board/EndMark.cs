using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Board;

/// <summary>
/// The starting cell's look. Blockers and the start and end letters are made from one template; it shows a
/// flat speckled stone, its letter text left undrawn, until the board names it the start or the end, when it
/// becomes a letter tile with a frame and a tag that says which, so that "join start to end" has something to point at.
/// The tag stands on the tile's free side, above it or else below, and hides when letters or badges lie on both, so
/// that it never covers a letter, a factor or the other tag; the frame still tells the tile.
/// </summary>
public sealed class EndMark : Behaviour
{
    public const string StartCaption = "START", EndCaption = "END";

    /// <summary>
    /// How far from the tile's middle the tag's middle stands, and half its width, in cells: the tag lies over the
    /// row beside its tile, from the neighbour on the left to the one on the right, clear of the tile's letter.
    /// </summary>
    public const float TagReach = 0.72f, TagHalfWidth = 1.05f;

    public MeshRenderer tile = null!;
    public Vec3 tileScale;
    public Rgba body, face;
    public SceneObject frame = null!;
    public SceneObject tag = null!;
    public TextLabel caption = null!;
    public TextLabel letter = null!;
    public Rgba letterColor;
    public SceneObject speckles = null!;

    ShapeCell? shapeCell;

    public string? Caption { get; private set; }

    public void Show(string caption)
    {
        Caption = caption;
        tile.Transform.LocalScale = tileScale;
        var materials = tile.Materials;
        (materials[0].Color, materials[1].Color) = (body, face);
        letter.Color = letterColor;
        speckles.SetActive(false);
        frame.SetActive(true);
        tag.SetActive(true);
        this.caption.Text = caption;
        PlaceTag();
    }

    protected override void Update()
    {
        if (Caption is not null) PlaceTag();
    }

    void PlaceTag()
    {
        if ((shapeCell ??= SceneObject.GetComponent<ShapeCell>())?.SelectedCell is not { } cell) return;
        var grid = GridManager.Instance;
        var (x, y) = (cell.Index.x, cell.Index.y);
        var (above, below) = (Taken(grid, x, y + 1) || StartTagOn(grid, x, y + 1), Taken(grid, x, y - 1) || StartTagOn(grid, x, y - 1));
        tag.SetActive(!above || !below);
        var position = tag.Transform.LocalPosition;
        tag.Transform.LocalPosition = position with { y = above ? -TagReach : TagReach };
    }

    /// <summary>For the end's tag: whether the start's tag stands in that row near enough to overlap; the start's tag chooses first.</summary>
    bool StartTagOn(GridManager grid, int x, int row)
    {
        if (Caption != EndCaption || grid.Grid[grid.startPoint.x][grid.startPoint.y].PlacedCell?.SceneObject.GetComponent<EndMark>() is not { } start
            || start == this || !start.tag.ActiveSelf) return false;
        var startRow = grid.startPoint.y + (start.tag.Transform.LocalPosition.y > 0 ? 1 : -1);
        return startRow == row && Math.Abs(grid.startPoint.x - x) < 2 * TagHalfWidth;
    }

    /// <summary>Whether a letter or a badge lies under the tag in that row: on the cell beside the tile or on either side of it.</summary>
    static bool Taken(GridManager grid, int x, int row)
    {
        for (var column = x - 1; column <= x + 1; column++)
            if (grid.Contains(new Int2(column, row)) && grid.Grid[column][row] is var under && (under.PlacedCell is not null || under.multiplier is not null))
                return true;
        return false;
    }
}

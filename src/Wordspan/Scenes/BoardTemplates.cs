using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Scenes;

/// <summary>The board's parts: the cell with its backgrounds and marker, the multiplier badge, the word outline and the tray slot.</summary>
static class BoardTemplates
{
    /// <summary>
    /// The cell's box reaches 0.2 into its neighbours, so that the side rays (0.31 long, from the centre)
    /// find the cells beside it and no others.
    /// </summary>
    static readonly Vec3 CellBox = new(1.4f, 1.4f, 4f);

    /// <summary>
    /// The cell takes the factor's colour, so that it reads even on the largest board. On a free cell the factor
    /// stands in the middle on a disc; under a letter it takes the tile's value corner on a tab in front of the
    /// tile (<see cref="Board.Multiplier"/>), so that it stays in sight inside its own cell, clear of the letter and of every neighbour.
    /// </summary>
    public static readonly Template<Multiplier> Multiplier = new("Multiplier", root =>
    {
        var badge = root.AddComponent<Multiplier>();
        badge.looks = [Badge(root, "×2", Look.Double), Badge(root, "×3", Look.Triple)];
        return badge;
    });

    /// <summary>The factor's type, in cells: 12 pixels of ink on the 40 px cells of the tallest boards in the default window.</summary>
    const float FactorSize = 0.6f;

    static Multiplier.Look Badge(SceneObject root, string caption, Rgba color)
    {
        var look = root.Child(caption);
        // Just in front of the cell's own background; the free disc in front of its marker too.
        look.Child("Tint", new Vec3(0, 0, 0.19f)).Sprite("rounded", new Vec2(0.96f, 0.96f), color.WithAlpha(0.3f));
        var free = look.Child("Free", new Vec3(0, 0, 0.1f));
        free.Sprite("circle", new Vec2(0.8f, 0.8f), color, order: 5);
        Caption(free);
        var covered = look.Child("Covered", new Vec3(0.17f, -0.24f, -0.27f)).Hidden();
        covered.Sprite("rounded", new Vec2(0.6f, 0.4f), color, order: 5);
        Caption(covered);
        return new Multiplier.Look(look, free, covered);

        void Caption(SceneObject on) => on.Child("Caption", new Vec3(0, 0.005f, -0.01f)).Text(caption, FactorSize, Rgba.White, bold: true).SortingOrder = 6;
    }

    public static readonly Template<GridCell> Cell = new("Cell", root =>
    {
        var cell = root.AddComponent<GridCell>();
        root.Box(CellBox, Layers.Cells);
        cell._multiplierPrefab = Multiplier;
        cell._background =
        [
            Background(root, "rounded", Look.Cell),
            Background(root, "rounded", Look.CellCorner),
            Background(root, "rounded", Look.CellCorner),
            Background(root, "rounded", Look.CellCorner),
            Background(root, "rounded", Look.CellCorner),
        ];
        var marker = root.Child("Marker", new Vec3(0, 0, 0.15f));
        marker.Sprite("circle", new Vec2(0.5f, 0.5f), Look.Marker, order: 1);
        marker.Transform.LocalScale = new Vec3(0.2f);
        cell._cellTransform = marker.Transform;
        return cell;
    });

    static SceneObject Background(SceneObject root, string sprite, Rgba color)
    {
        var background = root.Child(sprite, new Vec3(0, 0, 0.2f));
        background.Sprite(sprite, new Vec2(0.96f, 0.96f), color);
        return background;
    }

    public static readonly Template<Outline> Outline = new("Outline", root =>
    {
        var outline = root.AddComponent<Outline>();
        outline._spriteRenderer = root.Sprite("frame", Vec2.One, Look.Valid, order: 10);
        outline._colors = new ColorRamp(Look.Invalid, Look.Valid);
        outline._validFrame = new Sprite("frame");
        outline._invalidFrame = new Sprite("frame-thin");
        var score = root.Child("Score");
        score.Child("Disc", new Vec3(0, 0, 0.01f)).Sprite("circle", new Vec2(0.84f, 0.84f), Rgba.White, order: 11);
        outline._pointDisplay = score.Text("", LetterTemplates.ValueSize, Rgba.Black, bold: true);
        outline._pointDisplay.SortingOrder = 12;
        return outline;
    });

    /// <summary>A cell of the winning chain: a glow round its tile and a gold frame in front of it.</summary>
    public static readonly Template<SpriteRenderer> PathLight = new("Path Light", root =>
    {
        root.Child("Glow", new Vec3(0, 0, 0.17f)).Sprite("soft", new Vec2(1.7f, 1.7f), Look.Gold.WithAlpha(0.9f), order: 2);
        return root.Sprite("frame", new Vec2(1.02f, 1.02f), Look.Gold, order: 10);
    }) { LocalPosition = new Vec3(0, 0, -0.3f) };

    public static readonly Template<SpawnPoint> Slot = new("Slot", root =>
    {
        var slot = root.AddComponent<SpawnPoint>();
        var cellObject = root.Child("Slot Cell");
        var cell = cellObject.AddComponent<GridCell>();
        cellObject.Box(new Vec3(0.7f, 0.7f, 4f), Layers.Cells);
        cell._cellTransform = cellObject.Child("Marker").Transform;
        cell._multiplierPrefab = Multiplier;
        slot._cell = cell;
        return slot;
    });
}

using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Scenes;

/// <summary>
/// The letter tiles: the start letters (whose plain look, a flat speckled stone, is the blocker's), the
/// letters placed between them, and the tray's pieces.
/// </summary>
static class LetterTemplates
{
    /// <summary>The text a blocker gives the word reading: not a letter, so no word runs through it. It is never drawn.</summary>
    public const string BlockerMark = "×";

    const float FaceZ = -0.21f;

    /// <summary>Type sizes on a tile, in cells: a font's capitals stand 0.52 of its size.</summary>
    public const float LetterSize = 0.66f, ValueSize = 0.6f;

    public static readonly Template<ShapeCell> Starting = new("Starting Cell", root =>
    {
        var cell = Letter(root, Look.StoneEdge, Look.Stone, BlockerMark);
        var mark = root.AddComponent<EndMark>();
        (mark.tile, mark.tileScale, mark.body, mark.face) = (cell.mesh, cell.mesh.Transform.LocalScale, Look.MintEdge, Look.Mint);
        // A stone lies lower than a tile and shines less.
        cell.mesh.Transform.LocalScale = new Vec3(0.86f, 0.86f, 0.2f);
        cell.mesh.SharedMaterials[1].Gloss = 0.1f;
        // Its mark is read, not drawn: a stone has a look of its own, not the × of the badges.
        (mark.letter, mark.letterColor) = (cell._letterDisplay, cell._letterDisplay.Color);
        cell._letterDisplay.Color = Rgba.Clear;
        mark.speckles = Speckles(root);
        // A frame on the face, and a tag across the tile's top edge in front of the word and path frames, both in ink, so they read without colour.
        mark.frame = root.Child("Frame", new Vec3(0, 0, FaceZ + 0.005f)).Hidden();
        mark.frame.Sprite("frame-thin", new Vec2(0.88f, 0.88f), Look.Ink.WithAlpha(0.9f), order: 3);
        mark.tag = root.Child("Tag", new Vec3(0, EndMark.TagReach, FaceZ - 0.12f)).Hidden();
        mark.tag.Sprite("rounded", new Vec2(2 * EndMark.TagHalfWidth, 0.6f), Look.Ink, order: 14);
        mark.caption = mark.tag.Child("Caption", new Vec3(0, 0.01f, -0.01f)).Text("", ValueSize, Rgba.White, bold: true);
        mark.caption.SortingOrder = 15;
        return cell;
    });

    // Pits on a stone's face, centre and diameter in cells: dark where they sink, with a lit rim above each.
    static readonly (Vec2 Centre, float Size)[] Pits = [(new(-0.17f, 0.15f), 0.2f), (new(0.16f, 0.07f), 0.13f), (new(-0.04f, -0.18f), 0.16f), (new(0.2f, -0.2f), 0.08f)];

    static SceneObject Speckles(SceneObject root)
    {
        var speckles = root.Child("Speckles", new Vec3(0, 0, FaceZ + 0.1f));
        foreach (var (centre, size) in Pits)
        {
            speckles.Child("Rim", new Vec3(centre.x, centre.y + 0.015f, 0)).Sprite("circle", new Vec2(size, size), Look.Paper.WithAlpha(0.35f), order: 2);
            speckles.Child("Pit", new Vec3(centre.x, centre.y - 0.01f, -0.005f)).Sprite("circle", new Vec2(size, size), Look.StoneEdge, order: 3);
        }
        return speckles;
    }

    public static readonly Template<ShapeCell> Normal = new("Normal Cell", root =>
        Letter(root, Look.MintEdge, Look.Mint, ""));

    public static readonly Template<ShapeScript> Piece = new("Piece", root =>
    {
        var piece = root.AddComponent<ShapeScript>();
        root.Box(new Vec3(0.92f, 0.92f, 0.5f), Layers.Pieces);
        piece._cells = [Letter(root.Child("Letter"), Look.PaperEdge, Look.Paper, "")];
        return piece;
    });

    static ShapeCell Letter(SceneObject root, Rgba body, Rgba face, string text)
    {
        var cell = root.AddComponent<ShapeCell>();
        // The trigger is smaller than a cell, so a letter overlaps only the cells it is really over.
        root.Box(new Vec3(0.5f, 0.5f, 0.6f), layer: 0, trigger: true);
        cell.mesh = root.Child("Tile").Scaled(new Vec3(0.9f, 0.9f, 0.4f))
            .Mesh(MeshShape.Tile, new Material("body", body), new Material("face", face) { Gloss = 0.45f });
        // Type for 12 pixels of ink on the 40 px cells of the tallest boards in the default window: the letter up and
        // left, the value down and right, ending at the face's edge so that a 10 keeps clear of the letter too.
        cell._letterDisplay = root.Child("Letter", new Vec3(-0.11f, 0.08f, FaceZ)).Text(text, LetterSize, Look.Ink, bold: true);
        cell._letterDisplay.Uppercase = true;
        cell._pointDisplay = root.Child("Points", new Vec3(0.38f, -0.2f, FaceZ)).Text("", ValueSize, Look.Ink, bold: true, TextAlign.Right);
        cell._pointsFx = Effects.Points;
        cell._slamFx = Effects.Slam;
        cell._jumpFx = Effects.Jump;
        cell._addPointFx = Effects.AddPoint;
        cell._gainText = Effects.Rising;
        cell._anim = root.AddComponent<Animator>();
        LetterAnimations.AddTo(cell._anim, cell);
        Pin(root, cell);
        return cell;
    }

    /// <summary>
    /// With the colour aid, a fixed letter on the board (pre-placed, or a piece of a submitted word) wears a pin in its
    /// lower left corner, the one corner free of its letter, its value and a badge: mint and paper differ by colour alone.
    /// The start and end letters have their frame and tag instead, and a stone its speckles.
    /// </summary>
    static void Pin(SceneObject root, ShapeCell cell)
    {
        var pin = root.Child("Pin", new Vec3(-0.31f, -0.31f, FaceZ + 0.005f)).Hidden();
        pin.Sprite("circle", new Vec2(0.15f, 0.15f), Look.Ink, order: 3);
        pin.Child("Shine", new Vec3(-0.02f, 0.02f, -0.001f)).Sprite("circle", new Vec2(0.06f, 0.06f), Look.Paper.WithAlpha(0.8f), order: 4);
        root.AidMark(pin, () => cell.IsCorrect && !cell.IsStone && cell.SelectedCell is not null && cell.SceneObject.GetComponent<EndMark>()?.Caption is null);
    }
}

using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Scenes;

/// <summary>
/// The letter tiles: the start letters (whose plain look, a mint tile marked ×, is also the blocker's), the
/// letters placed between them, and the tray's pieces.
/// </summary>
static class LetterTemplates
{
    /// <summary>The mark a blocker shows: not a letter, so no word runs through it.</summary>
    public const string BlockerMark = "×";

    const float FaceZ = -0.21f;

    public static readonly Template<ShapeCell> Starting = new("Starting Cell", root =>
        Letter(root, Look.MintEdge, Look.Mint, BlockerMark));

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
        cell._letterDisplay = root.Child("Letter", new Vec3(0, 0.03f, FaceZ)).Text(text, 0.56f, Look.Ink, bold: true);
        cell._letterDisplay.Uppercase = true;
        cell._pointDisplay = root.Child("Points", new Vec3(0.27f, -0.26f, FaceZ)).Text("", 0.25f, Look.InkSoft, bold: true);
        cell._pointsFx = Effects.Points;
        cell._slamFx = Effects.Slam;
        cell._jumpFx = Effects.Jump;
        cell._addPointFx = Effects.AddPoint;
        cell._anim = root.AddComponent<Animator>();
        LetterAnimations.AddTo(cell._anim, cell);
        return cell;
    }
}

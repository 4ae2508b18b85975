using Wordspan.Pieces;

namespace Wordspan.Solver;

/// <summary>The tray as the move generator takes it: the owned pieces resting in their slots, in fill order.</summary>
public static class TrayPieces
{
    public static List<ShapeScript> Resting(LetterSpawner tray) =>
        [.. tray.SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>().Where(InSlot)];

    /// <summary>Owned pieces lying on the board without being part of a submitted word.</summary>
    public static List<ShapeScript> OnBoard(LetterSpawner tray) =>
        [.. tray.SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>().Where(p => !InSlot(p))];

    public static List<TrayLetter> Letters(List<ShapeScript> pieces) =>
        pieces.ConvertAll(p => new TrayLetter(char.ToLowerInvariant(p.Letter[0]), p.Cell.Point));

    static bool InSlot(ShapeScript piece) => piece.Transform.Parent == piece.point!.Transform;
}

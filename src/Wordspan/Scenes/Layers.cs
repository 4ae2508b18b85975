using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>The physics layers of the game scene.</summary>
static class Layers
{
    public const int Cells = 1;
    public const int Pieces = 2;
    public const int Surface = 3;

    public static readonly LayerMask PieceMask = LayerMask.Of(Pieces);
    public static readonly LayerMask SurfaceMask = LayerMask.Of(Surface);
}

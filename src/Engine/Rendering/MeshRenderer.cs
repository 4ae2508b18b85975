namespace Wordspan.Engine;

/// <summary>The shapes the host knows how to build as 3D meshes.</summary>
public enum MeshShape
{
    /// <summary>A unit box.</summary>
    Cube,

    /// <summary>A unit letter tile: a box with rounded vertical edges; material 0 the body, material 1 the face.</summary>
    Tile,

    /// <summary>A flat unit slab with rounded corners, for board cells and markers.</summary>
    Slab,
}

/// <summary>
/// A lit 3D mesh centred on its object. <see cref="SharedMaterials"/> come from the template;
/// <see cref="Materials"/> gives this renderer its own copies on first use, so that colouring one object
/// leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material[]? own;

    public MeshShape Shape { get; set; } = MeshShape.Cube;
    public Material[] SharedMaterials { get; set; } = [];

    public Material[] Materials => own ??= Array.ConvertAll(SharedMaterials, m => m.Clone());

    /// <summary>What the renderer draws: the own copies once made, the shared ones before.</summary>
    public IReadOnlyList<Material> DrawnMaterials => own ?? SharedMaterials;
}

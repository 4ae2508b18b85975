using System.Numerics;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The geometry of the engine's mesh shapes, centred on the origin, built once. Tiles and slabs are rounded
/// blocks: a rounded rectangle in x and y, extruded along z, with a rounded bevel around the front face (+z in
/// raylib's handedness, which is −z in the engine: the side that faces the camera).
/// </summary>
internal static class MeshShapes
{
    const int CornerSegments = 6;
    const int BevelSegments = 4;

    /// <summary>A unit block: material 0 the body (sides, bevel, back), material 1 the flat front face.</summary>
    public static (MeshGeometry Body, MeshGeometry Face) Tile()
    {
        var (body, face) = (new MeshGeometry(), new MeshGeometry());
        RoundedBlock(body, face, back: -0.5f, front: 0.5f, corner: 0.16f, bevel: 0.09f);
        return (body, face);
    }

    /// <summary>A flat block, 1 × 1 and 0.2 thick, all one material.</summary>
    public static MeshGeometry Slab()
    {
        var slab = new MeshGeometry();
        RoundedBlock(slab, slab, back: -0.1f, front: 0.1f, corner: 0.2f, bevel: 0.07f);
        return slab;
    }

    static void RoundedBlock(MeshGeometry body, MeshGeometry face, float back, float front, float corner, float bevel)
    {
        // Rings of the outline from the back edge to the front face; the bevel's quarter round ends facing +z.
        var rings = new List<int>();
        rings.Add(AddRing(body, inset: 0, z: back, tilt: 0, corner));
        for (var k = 0; k <= BevelSegments; k++)
        {
            var angle = k * MathF.PI / 2 / BevelSegments;
            rings.Add(AddRing(body, inset: bevel * (1 - MathF.Cos(angle)), z: front - bevel + bevel * MathF.Sin(angle), tilt: angle, corner));
        }
        for (var r = 0; r + 1 < rings.Count; r++) JoinRings(body, rings[r], rings[r + 1]);

        AddCap(face, inset: bevel, z: front, corner, facingFront: true);
        AddCap(body, inset: 0, z: back, corner, facingFront: false);
    }

    static int OutlineCount => 4 * (CornerSegments + 1);

    /// <summary>The rounded-rectangle outline of the unit square shrunk by <paramref name="inset"/>: point and outward direction.</summary>
    static IEnumerable<(Vector2 Point, Vector2 Outward)> Outline(float inset, float corner)
    {
        var radius = corner - inset;
        var reach = 0.5f - corner;
        for (var c = 0; c < 4; c++)
        {
            // Corners counter-clockwise from (+x, +y), each a quarter turn of its own.
            var centre = new Vector2(c is 0 or 3 ? reach : -reach, c is 0 or 1 ? reach : -reach);
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = (c + (float)s / CornerSegments) * MathF.PI / 2;
                var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                yield return (centre + outward * radius, outward);
            }
        }
    }

    /// <summary>Adds one ring; <paramref name="tilt"/> turns its normals from outward (0) to +z (a quarter turn).</summary>
    static int AddRing(MeshGeometry mesh, float inset, float z, float tilt, float corner)
    {
        var first = mesh.Positions.Count;
        foreach (var (point, outward) in Outline(inset, corner))
            mesh.AddVertex(new Vector3(point, z), new Vector3(outward * MathF.Cos(tilt), MathF.Sin(tilt)));
        return first;
    }

    static void JoinRings(MeshGeometry mesh, int lower, int upper)
    {
        for (var i = 0; i < OutlineCount; i++)
        {
            var j = (i + 1) % OutlineCount;
            mesh.AddTriangle(lower + i, lower + j, upper + j);
            mesh.AddTriangle(lower + i, upper + j, upper + i);
        }
    }

    static void AddCap(MeshGeometry mesh, float inset, float z, float corner, bool facingFront)
    {
        var normal = new Vector3(0, 0, facingFront ? 1 : -1);
        var centre = mesh.AddVertex(new Vector3(0, 0, z), normal);
        foreach (var (point, _) in Outline(inset, corner)) mesh.AddVertex(new Vector3(point, z), normal);
        for (var i = 0; i < OutlineCount; i++)
        {
            var (a, b) = (centre + 1 + i, centre + 1 + (i + 1) % OutlineCount);
            if (facingFront) mesh.AddTriangle(centre, a, b);
            else mesh.AddTriangle(centre, b, a);
        }
    }
}

/*
 * Checks the vertex data that MeshShapes builds for the tile and the slab, without drawing
 * anything. Two theories take a shape's name from Shapes, and Parts turns it into meshes: the
 * tile's body and face, or the single slab. Box and closedness are judged over a shape's parts
 * together, winding and normals part by part.
 */
using System.Numerics;
using Wordspan.Desktop.Rendering;

namespace Wordspan.Desktop.Tests;

public class MeshShapesTests
{
    public static TheoryData<string, float> Shapes => new() { { "tile", 0.5f }, { "slab", 0.1f } };

    static MeshGeometry[] Parts(string shape) => shape == "tile"
        ? [MeshShapes.Tile().Body, MeshShapes.Tile().Face]
        : [MeshShapes.Slab()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_their_box_and_show_their_outside_to_the_camera(string shape, float halfDepth)
    {
        foreach (var part in Parts(shape))
        {
            Assert.All(part.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= halfDepth + 1e-6f, $"{p} is outside"));
            Assert.All(part.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
            // Counter-clockwise seen from outside: each triangle's winding normal agrees with its vertices' normals.
            for (var t = 0; t < part.TriangleCount; t++)
            {
                var (a, b, c) = (part.Indices[3 * t], part.Indices[3 * t + 1], part.Indices[3 * t + 2]);
                var winding = Vector3.Cross(part.Positions[b] - part.Positions[a], part.Positions[c] - part.Positions[a]);
                foreach (var corner in new[] { a, b, c })
                    Assert.True(Vector3.Dot(winding, part.Normals[corner]) > 0, $"{shape} triangle {t} faces inwards");
            }
        }
        // The extremes are taken over the parts together, because one part need not reach every
        // side: the tile's face lies wholly at z 0.5.
        var all = Parts(shape).SelectMany(p => p.Positions).ToList();
        Assert.Equal(0.5f, all.Max(p => p.X), 1e-5f);
        Assert.Equal(-0.5f, all.Min(p => p.Y), 1e-5f);
        Assert.Equal(halfDepth, all.Max(p => p.Z), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_closed_so_no_gap_shows_the_background(string shape, float halfDepth)
    {
        _ = halfDepth;
        // Edges are keyed by position, not index, because the tile's body and face number their
        // vertices separately. In a closed surface two triangles share each edge; a count of 1 is
        // a gap. Positions are compared exactly, so corners that meet must be equal to the last
        // bit.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var part in Parts(shape))
        for (var i = 0; i < part.Indices.Count; i++)
        {
            // The third corner joins back to the first: indices 3, 4, 5 give the edges 3-4, 4-5
            // and 5-3.
            var (from, to) = (part.Positions[part.Indices[i]], part.Positions[part.Indices[i % 3 == 2 ? i - 2 : i + 1]]);
            // The ends are put in order by X, then Y, then Z, since the two neighbours run along
            // their shared edge in opposite directions.
            var key = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z))) ? (from, to) : (to, from);
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        Assert.All(edges, edge => Assert.Equal(2, edge.Value));
    }

    [Fact]
    public void A_tile_face_is_the_flat_front_that_faces_the_camera()
    {
        var face = MeshShapes.Tile().Face;

        Assert.All(face.Positions, p => Assert.Equal(0.5f, p.Z));
        Assert.All(face.Normals, n => Assert.Equal(Vector3.UnitZ, n));
    }
}

/*
 * Gathers one shape's vertices and triangle indices, filled in by MeshShapes and copied by
 * MeshDrawer into a raylib mesh.
 */
using System.Numerics;

namespace Wordspan.Desktop.Rendering;

/// <summary>Triangles with per-vertex normals, in raylib's handedness (counter-clockwise front faces), before upload.</summary>
internal sealed class MeshGeometry
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<ushort> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    /// <summary>
    /// Returns the new vertex's index, for AddTriangle; the normal may have any length but zero.
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        return Positions.Count - 1;
    }

    /// <summary>
    /// Indices are stored in 16 bits, so each must lie between 0 and 65535.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}

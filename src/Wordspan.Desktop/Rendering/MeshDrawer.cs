using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;
using Material = Wordspan.Engine.Material;

namespace Wordspan.Desktop.Rendering;

/// <summary>Draws mesh renderers as lit solids: the shapes' meshes are uploaded once, one material is recoloured per draw.</summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    /// <summary>Towards the key light, in the engine's space: from the upper left, on the camera's side.</summary>
    static readonly Vec3 TowardsLight = new(-0.45f, 0.75f, -0.55f);

    static readonly Material Fallback = new("default", Rgba.White);

    const int Cube = 0, TileBody = 1, TileFace = 2, Slab = 3;

    /// <summary>The box round each part's vertices, by part number.</summary>
    static readonly (Vector3 Min, Vector3 Max)[] PartBoxes = PartBoxesOf();

    /// <summary>The uploaded meshes, by part number.</summary>
    readonly Mesh[] parts;
    readonly Raylib_cs.Material material;
    readonly int lightDirectionLocation, viewPositionLocation, glossLocation;

    public MeshDrawer()
    {
        var (body, face) = MeshShapes.Tile();
        parts = [GenMeshCube(1, 1, 1), Upload(body), Upload(face), Upload(MeshShapes.Slab())];

        var shader = LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        lightDirectionLocation = GetShaderLocation(shader, "lightDirection");
        viewPositionLocation = GetShaderLocation(shader, "viewPosition");
        glossLocation = GetShaderLocation(shader, "gloss");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Sets the light and the viewer for this frame's meshes.</summary>
    public void BeginFrame(Camera3D camera)
    {
        var light = Vector3.Normalize(RaylibSpace.Point(TowardsLight));
        SetShaderValue(material.Shader, lightDirectionLocation, light, ShaderUniformDataType.Vec3);
        SetShaderValue(material.Shader, viewPositionLocation, camera.Position, ShaderUniformDataType.Vec3);
    }

    /// <summary>Writes the renderer's parts into <paramref name="list"/>, each in its material.</summary>
    public static void Record(MeshRenderer renderer, DrawList list)
    {
        var model = RaylibSpace.Matrix(renderer.Transform.LocalToWorld);
        var materials = renderer.DrawnMaterials;
        switch (renderer.Shape)
        {
            case MeshShape.Tile:
                Record(list, TileBody, MaterialAt(materials, 0), model);
                Record(list, TileFace, MaterialAt(materials, 1), model);
                break;
            case MeshShape.Slab:
                Record(list, Slab, MaterialAt(materials, 0), model);
                break;
            default:
                Record(list, Cube, MaterialAt(materials, 0), model);
                break;
        }
    }

    static void Record(DrawList list, int part, Material surface, in Matrix4x4 model) =>
        list.Mesh(part, RaylibSpace.Color(surface.Color), Math.Clamp(surface.Gloss, 0f, 1f), model, PartBoxes[part].Min, PartBoxes[part].Max);

    /// <summary>A missing material slot takes the last one given, so a one-colour tile is still a whole tile.</summary>
    static Material MaterialAt(IReadOnlyList<Material> materials, int index) =>
        materials.Count == 0 ? Fallback : materials[Math.Min(index, materials.Count - 1)];

    /// <summary>Draws part <paramref name="part"/> (as <see cref="Record(MeshRenderer, DrawList)"/> numbers them) lit in its colour.</summary>
    public void DrawPart(int part, Color color, float gloss, Matrix4x4 transform)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        SetShaderValue(material.Shader, glossLocation, gloss, ShaderUniformDataType.Float);
        DrawMesh(parts[part], material, transform);
    }

    static (Vector3, Vector3)[] PartBoxesOf()
    {
        var (body, face) = MeshShapes.Tile();
        return [(new Vector3(-0.5f), new Vector3(0.5f)), BoxOf(body), BoxOf(face), BoxOf(MeshShapes.Slab())];
    }

    static (Vector3, Vector3) BoxOf(MeshGeometry geometry) =>
        (geometry.Positions.Aggregate(Vector3.Min), geometry.Positions.Aggregate(Vector3.Max));

    static Mesh Upload(MeshGeometry geometry)
    {
        var mesh = new Mesh { VertexCount = geometry.Positions.Count, TriangleCount = geometry.TriangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions[i] = geometry.Positions[i];
            normals[i] = geometry.Normals[i];
            uvs[i] = new Vector2(geometry.Positions[i].X + 0.5f, 0.5f - geometry.Positions[i].Y);
        }
        for (var i = 0; i < geometry.Indices.Count; i++) indices[i] = geometry.Indices[i];
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var part in parts) UnloadMesh(part);
        // Unloads the lit shader with it.
        UnloadMaterial(material);
    }
}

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

    readonly Mesh cube, tileBody, tileFace, slab;
    readonly Raylib_cs.Material material;
    readonly int lightDirectionLocation, viewPositionLocation, glossLocation;

    public MeshDrawer()
    {
        cube = GenMeshCube(1, 1, 1);
        var (body, face) = MeshShapes.Tile();
        tileBody = Upload(body);
        tileFace = Upload(face);
        slab = Upload(MeshShapes.Slab());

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

    public void Draw(MeshRenderer renderer)
    {
        // DrawMesh takes raylib's matrix layout, the transpose of System.Numerics'.
        var transform = Matrix4x4.Transpose(RaylibSpace.Matrix(renderer.Transform.LocalToWorld));
        var materials = renderer.DrawnMaterials;
        switch (renderer.Shape)
        {
            case MeshShape.Tile:
                DrawPart(tileBody, MaterialAt(materials, 0), transform);
                DrawPart(tileFace, MaterialAt(materials, 1), transform);
                break;
            case MeshShape.Slab:
                DrawPart(slab, MaterialAt(materials, 0), transform);
                break;
            default:
                DrawPart(cube, MaterialAt(materials, 0), transform);
                break;
        }
    }

    /// <summary>A missing material slot takes the last one given, so a one-colour tile is still a whole tile.</summary>
    static Material MaterialAt(IReadOnlyList<Material> materials, int index) =>
        materials.Count == 0 ? Fallback : materials[Math.Min(index, materials.Count - 1)];

    void DrawPart(Mesh mesh, Material surface, Matrix4x4 transform)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(surface.Color);
        SetShaderValue(material.Shader, glossLocation, Math.Clamp(surface.Gloss, 0f, 1f), ShaderUniformDataType.Float);
        DrawMesh(mesh, material, transform);
    }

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
        UnloadMesh(cube);
        UnloadMesh(tileBody);
        UnloadMesh(tileFace);
        UnloadMesh(slab);
        // Unloads the lit shader with it.
        UnloadMaterial(material);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Textured quads written into <see cref="List"/>, in a flat frame with x right and y down: the screen, or a
/// frame pushed with <see cref="PushFrame"/> to place them in the world.
/// </summary>
internal static class Quads
{
    static bool inWorld;

    /// <summary>The list the quads go to, set by the renderer for each part of its frame.</summary>
    public static DrawList List { get; set; } = new();

    /// <summary>Starts a run of quads with one texture and one tint.</summary>
    public static void Begin(uint textureId, Color tint, bool world)
    {
        inWorld = world;
        List.Begin(textureId, tint);
    }

    public static void End() => List.End();

    /// <summary>Places the quads that follow, up to <see cref="PopFrame"/>, in <paramref name="frame"/>.</summary>
    public static void PushFrame(in Matrix4x4 frame) => List.PushFrame(frame);

    public static void PopFrame() => List.PopFrame();

    /// <summary>One quad from (x0, y0) to (x1, y1) showing texture coordinates (u0, v0) to (u1, v1).</summary>
    public static void Add(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Vertex(x0, y0, u0, v0);
        Vertex(x0, y1, u0, v1);
        Vertex(x1, y1, u1, v1);
        Vertex(x1, y0, u1, v0);
    }

    /// <summary>The part of a quad inside <paramref name="clip"/>, with its texture coordinates cut to match.</summary>
    public static void AddClipped(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rectangle clip)
    {
        var (cx0, cy0, cx1, cy1) = (MathF.Max(x0, clip.X), MathF.Max(y0, clip.Y),
            MathF.Min(x1, clip.X + clip.Width), MathF.Min(y1, clip.Y + clip.Height));
        if (cx0 >= cx1 || cy0 >= cy1) return;
        Add(cx0, cy0, cx1, cy1,
            Lerp(u0, u1, (cx0 - x0) / (x1 - x0)), Lerp(v0, v1, (cy0 - y0) / (y1 - y0)),
            Lerp(u0, u1, (cx1 - x0) / (x1 - x0)), Lerp(v0, v1, (cy1 - y0) / (y1 - y0)));
    }

    /// <summary>Changes the tint for the quads that follow.</summary>
    public static void Tint(Color tint) => List.Tint(tint);

    /// <summary>A quad in world space around <paramref name="centre"/>, spanning ± <paramref name="right"/> and ± <paramref name="up"/>.</summary>
    public static void AddBillboard(Vector3 centre, Vector3 right, Vector3 up)
    {
        Vertex3(centre - right + up, 0, 0);
        Vertex3(centre - right - up, 0, 1);
        Vertex3(centre + right - up, 1, 1);
        Vertex3(centre + right + up, 1, 0);
    }

    /// <summary>A triangle, as a quad with its last corner repeated.</summary>
    public static void AddTriangle(float x0, float y0, float u0, float v0, float x1, float y1, float u1, float v1,
        float x2, float y2, float u2, float v2)
    {
        Vertex(x0, y0, u0, v0);
        Vertex(x1, y1, u1, v1);
        Vertex(x2, y2, u2, v2);
        Vertex(x2, y2, u2, v2);
    }

    static void Vertex(float x, float y, float u, float v)
    {
        // Flat vertices get raylib's running 2D depth, which is a whole unit: in the world that would lift them
        // off their plane, so world quads say z = 0 themselves.
        if (inWorld) List.Vertex(new Vector3(x, y, 0), u, v);
        else List.Vertex(x, y, u, v);
    }

    static void Vertex3(Vector3 p, float u, float v) => List.Vertex(p, u, v);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

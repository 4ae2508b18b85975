using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;
using EngineCamera = Wordspan.Engine.Camera;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (x right, y up, +z away from the viewer); raylib's is right-handed
/// (+z towards the viewer). Mirroring z maps one onto the other and leaves the picture as it is.
/// </summary>
internal static class RaylibSpace
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vec3 engine) => new(engine.x, engine.y, -engine.z);

    /// <summary>
    /// An engine local-to-world matrix (row vectors, as System.Numerics) for geometry that is itself built in
    /// raylib's handedness: mirror into the engine, transform, mirror back. Keeps the winding of triangles.
    /// </summary>
    public static Matrix4x4 Matrix(Matrix4x4 engineLocalToWorld) => MirrorZ * engineLocalToWorld * MirrorZ;

    /// <summary>
    /// The object's own x/y plane as a flat frame for <see cref="Quads"/>: x right, y down (as on the screen, so
    /// that pictures and text stand upright), one unit per world unit before the object's scale.
    /// </summary>
    public static Matrix4x4 FlatFrame(Matrix4x4 engineLocalToWorld) => FlipY * engineLocalToWorld * MirrorZ;

    static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    /// <summary>The raylib camera that sees what the engine's camera sees on a screen of the same shape.</summary>
    public static Camera3D Camera(EngineCamera camera)
    {
        var transform = camera.Transform;
        var position = Point(transform.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + Point(transform.Forward),
            Up = Point(transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static Color Color(Rgba c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

namespace Wordspan.Engine;

/// <summary>
/// A perspective camera looking along its transform's forward (+z unrotated), y up. Screen points are in
/// pixels from the top-left corner of <see cref="World.Screen"/>; a screen point's z is its depth, the
/// distance from the camera along the forward direction.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Rgba Background { get; set; } = Rgba.Black;

    public Vec3 Forward => Transform.Forward;

    /// <summary>The world point under screen point (x, y) at depth z.</summary>
    public Vec3 ScreenToWorldPoint(Vec3 screen) => Transform.Position + ViewDirection(screen.x, screen.y) * screen.z;

    /// <summary>The screen point (x, y) of a world point, with its depth as z.</summary>
    public Vec3 WorldToScreenPoint(Vec3 world)
    {
        var rotation = Transform.Rotation;
        var v = world - Transform.Position;
        var depth = Vec3.Dot(v, rotation.Rotate(Vec3.Forward));
        var (w, h) = (World.Screen.Width, World.Screen.Height);
        var tan = TanHalfFov;
        var ndcX = Vec3.Dot(v, rotation.Rotate(Vec3.Right)) / (depth * tan * World.Screen.Aspect);
        var ndcY = Vec3.Dot(v, rotation.Rotate(Vec3.Up)) / (depth * tan);
        return new Vec3((ndcX + 1f) * 0.5f * w, (1f - ndcY) * 0.5f * h, depth);
    }

    /// <summary>The ray from the near plane through the screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vec2 screen)
    {
        var direction = ViewDirection(screen.x, screen.y);
        return new Ray(Transform.Position + direction * NearClip, direction.Normalized);
    }

    float TanHalfFov => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The direction through a screen point, scaled so that its forward component is 1.</summary>
    Vec3 ViewDirection(float x, float y)
    {
        var rotation = Transform.Rotation;
        var (w, h) = (World.Screen.Width, World.Screen.Height);
        var ndcX = 2f * x / w - 1f;
        var ndcY = 1f - 2f * y / h;
        var tan = TanHalfFov;
        return rotation.Rotate(new Vec3(ndcX * tan * World.Screen.Aspect, ndcY * tan, 1f));
    }
}

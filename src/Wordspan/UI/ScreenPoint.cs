using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Screen points as interface positions: an object hanging from its canvas's top-left corner sits at a
/// screen point when its local position is that point in the canvas's reference pixels.
/// </summary>
static class ScreenPoint
{
    public static Canvas CanvasOf(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
        throw new InvalidOperationException($"'{transform.SceneObject.Name}' is not under a canvas.");
    }

    public static Vec3 OnCanvas(World world, Canvas canvas, Vec2 screen)
    {
        var scale = world.Interface.Layout.CanvasScale(canvas);
        return new Vec3(screen.x / scale, screen.y / scale, 0);
    }
}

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
        var point = world.Interface.Layout.ToCanvas(canvas, screen);
        return new Vec3(point.x, point.y, 0);
    }
}

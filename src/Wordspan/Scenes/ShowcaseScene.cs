using Wordspan.Engine;

namespace Wordspan;

/// <summary>A small scene that shows every kind of component the renderer draws.</summary>
public static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vec3(0, 0, -10);
        camera.AddComponent<Camera>();
    }
}

using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;
using EngineCamera = Wordspan.Engine.Camera;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Draws the loaded scene each frame, between BeginDrawing and EndDrawing, in this order: the camera's
/// background (a soft vertical gradient), the lit meshes, the see-through sprites and world text from far to
/// near, the particles (these offscreen, then smoothed onto the screen), and the interface canvases. It keeps
/// its lists from frame to frame and allocates nothing once every font size, sprite and text it draws has been
/// seen.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly FontCache fonts;
    readonly SpriteLibrary sprites;
    readonly MeshDrawer meshes = new();
    readonly EdgeSmoothing smoothing = new();
    readonly SpriteDrawer spriteDrawer;
    readonly TextDrawer text;
    readonly ParticleDrawer particles;
    readonly InterfaceDrawer interfaceDrawer;
    readonly List<FlatItem> flat = [];
    readonly List<ParticleEffect> effects = [];

    public SceneRenderer(ResourceStore resources, Log log)
    {
        fonts = new FontCache(resources, log);
        sprites = new SpriteLibrary(resources, log);
        spriteDrawer = new SpriteDrawer(sprites);
        text = new TextDrawer(fonts);
        particles = new ParticleDrawer(sprites);
        interfaceDrawer = new InterfaceDrawer(sprites, text);
    }

    /// <summary>Widths of text as this renderer draws it.</summary>
    public Platform.ITextMeasure TextMeasure => new FontMeasure(fonts);

    /// <summary>Where an interface label's letters stand on the screen as laid out in <paramref name="element"/>, their size, and the lines a line limit left out.</summary>
    internal (Rect Ink, float Size, int LinesLeftOut) TextExtent(TextLabel label, UiElement element) =>
        text.Extent(label, new Rectangle(element.Rect.x, element.Rect.y, element.Rect.width, element.Rect.height), element.TextPixels, element.PixelScale.y);

    /// <summary>The world as drawn this frame before smoothing, bottom row first.</summary>
    internal Texture2D UnsmoothedWorld => smoothing.Picture;

    public void Draw(World world)
    {
        var (scene, camera, screen) = (world.ActiveScene, world.MainCamera, world.Screen);
        // Framebuffer pixels per screen unit: above 1 on a high-density display.
        var density = GetWindowScaleDPI().Y;
        smoothing.Begin();
        DrawBackground(camera?.Background ?? Rgba.Black, smoothing.Width, smoothing.Height);
        if (scene is not null && camera is not null) DrawWorld(scene, camera, screen, density);
        smoothing.Present(screen.Width, screen.Height);
        if (scene is null) return;

        Rlgl.DrawRenderBatchActive();
        // Flat pictures are wound either way (text frames, radial fills): show both sides.
        Rlgl.DisableBackfaceCulling();
        interfaceDrawer.Draw(world, density);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawBackground(Rgba background, int width, int height)
    {
        ClearBackground(RaylibSpace.Color(background.WithAlpha(1)));
        var top = Rgba.Lerp(background, Rgba.White, 0.10f).WithAlpha(1);
        var bottom = Rgba.Lerp(background, Rgba.Black, 0.12f).WithAlpha(1);
        DrawRectangleGradientV(0, 0, width, height, RaylibSpace.Color(top), RaylibSpace.Color(bottom));
    }

    void DrawWorld(Scene scene, EngineCamera camera, ScreenInfo screen, float density)
    {
        var view = RaylibSpace.Camera(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        meshes.BeginFrame(view);
        CollectAndDrawMeshes(scene, camera);

        // See-through things test depth against the meshes but do not hide each other: they are sorted instead.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        flat.Sort();
        var pixelsPerUnitAtDepthOne = screen.Height * density / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        var sharp = false;
        foreach (var item in flat)
        {
            var isText = item.Item is TextLabel;
            if (isText != sharp)
            {
                if (isText) EdgeSmoothing.Sharp();
                else EdgeSmoothing.Smoothed();
                sharp = isText;
            }
            if (item.Item is SpriteRenderer sprite) spriteDrawer.Draw(sprite);
            else if (item.Item is TextLabel label) text.DrawWorld(label, pixelsPerUnitAtDepthOne / MathF.Max(item.Depth, camera.NearClip));
        }
        EdgeSmoothing.Smoothed();
        var (right, up) = (RaylibSpace.Point(camera.Transform.Right), RaylibSpace.Point(camera.Transform.Up));
        foreach (var effect in effects) particles.Draw(effect, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    /// <summary>Draws the meshes at once and gathers what is drawn after them.</summary>
    void CollectAndDrawMeshes(Scene scene, EngineCamera camera)
    {
        flat.Clear();
        effects.Clear();
        var (eye, forward) = (camera.Transform.Position, camera.Forward);
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var sceneObject = objects[i];
            if (!sceneObject.ActiveInHierarchy || sceneObject.Rect is not null) continue;
            var components = sceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer mesh:
                        meshes.Draw(mesh);
                        break;
                    case SpriteRenderer sprite:
                        flat.Add(new FlatItem(sprite, sprite.SortingOrder, Vec3.Dot(sprite.Transform.Position - eye, forward), i));
                        break;
                    case TextLabel label:
                        flat.Add(new FlatItem(label, label.SortingOrder, Vec3.Dot(label.Transform.Position - eye, forward), i));
                        break;
                    case ParticleEffect effect:
                        effects.Add(effect);
                        break;
                }
            }
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
        meshes.Dispose();
        smoothing.Dispose();
    }
}

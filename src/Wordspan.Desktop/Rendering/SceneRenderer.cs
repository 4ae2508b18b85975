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
    readonly DrawList interfaceList = new();
    /// <summary>The world as this frame draws it, and as the last frame did.</summary>
    DrawList drawn = new(), last = new();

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
        var blank = smoothing.Fit();
        drawn.Swap(last);
        drawn.Clear();
        Quads.List = drawn;
        RecordSky(camera?.Background ?? Rgba.Black, smoothing.Width, smoothing.Height);
        if (scene is not null && camera is not null) RecordWorld(scene, camera, screen, density);
        drawn.Finish();
        // Most frames of a puzzle are still, or move a piece or two: only what changed is drawn again.
        var changed = blank ? new PixelBox(0, 0, smoothing.Width, smoothing.Height) : drawn.Changed(last);
        if (!changed.IsEmpty)
        {
            smoothing.Begin(changed);
            drawn.Replay(meshes);
            if (camera is not null && scene is not null) EndWorld();
            smoothing.End(changed);
        }
        smoothing.Present(screen.Width, screen.Height);
        if (scene is null) return;

        Rlgl.DrawRenderBatchActive();
        // Flat pictures are wound either way (text frames, radial fills): show both sides.
        Rlgl.DisableBackfaceCulling();
        interfaceList.Clear();
        Quads.List = interfaceList;
        interfaceDrawer.Draw(world, density);
        interfaceList.Replay(meshes);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void RecordSky(Rgba background, int width, int height)
    {
        var top = Rgba.Lerp(background, Rgba.White, 0.10f).WithAlpha(1);
        var bottom = Rgba.Lerp(background, Rgba.Black, 0.12f).WithAlpha(1);
        drawn.Sky(width, height, RaylibSpace.Color(background.WithAlpha(1)), RaylibSpace.Color(top), RaylibSpace.Color(bottom));
    }

    void RecordWorld(Scene scene, EngineCamera camera, ScreenInfo screen, float density)
    {
        drawn.Camera(RaylibSpace.Camera(camera), camera.NearClip, camera.FarClip);
        CollectAndRecordMeshes(scene, camera);

        // See-through things test depth against the meshes but do not hide each other: they are sorted instead.
        drawn.SeeThrough();
        flat.Sort();
        var pixelsPerUnitAtDepthOne = screen.Height * density / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        foreach (var item in flat)
        {
            drawn.Item(sharp: item.Item is TextLabel, item.SortingOrder);
            if (item.Item is SpriteRenderer sprite) spriteDrawer.Draw(sprite);
            else if (item.Item is TextLabel label) text.DrawWorld(label, pixelsPerUnitAtDepthOne / MathF.Max(item.Depth, camera.NearClip));
        }
        var (right, up) = (RaylibSpace.Point(camera.Transform.Right), RaylibSpace.Point(camera.Transform.Up));
        foreach (var effect in effects)
        {
            drawn.Item(sharp: false, order: 0);
            particles.Draw(effect, right, up);
        }
    }

    static void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    /// <summary>Records the meshes at once and gathers what is drawn after them.</summary>
    void CollectAndRecordMeshes(Scene scene, EngineCamera camera)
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
                        drawn.Item(sharp: false, order: 0);
                        MeshDrawer.Record(mesh, drawn);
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

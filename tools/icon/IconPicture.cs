using Raylib_cs;
using Wordspan.Desktop;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Scenes;
using static Raylib_cs.Raylib;
using EngineCamera = Wordspan.Engine.Camera;

namespace Wordspan.IconMaker;

/// <summary>The icon at its largest: the title's first tile, a paper "W", on the first skin's sky, in a rounded square.</summary>
internal static unsafe class IconPicture
{
    public const int Size = 1024;

    /// <summary>The rounded square's margin and corner radius, in pixels of the largest size.</summary>
    const float Margin = 40, CornerRadius = 200;

    /// <summary>Opens a window (it needs a display), draws a few frames of the icon's scene and keeps the last.</summary>
    public static Raylib_cs.Image Draw()
    {
        SetTraceLogLevel(GameWindow.NativeLogLevel);
        InitWindow(Size, Size, "Wordspan icon");
        try
        {
            using var world = new World([Build], new Log(), resources: new ResourceStore(typeof(WordspanGame).Assembly));
            world.LoadScene(0);
            world.Screen.Resize(Size, Size);
            using var renderer = new SceneRenderer(world.Resources, world.Log);
            var picture = default(Raylib_cs.Image);
            // The first frames upload fonts and textures; the picture is taken of a settled one.
            for (var frame = 0; frame < 3; frame++)
            {
                BeginDrawing();
                renderer.Draw(world);
                if (frame == 2) picture = LoadImageFromScreen();
                EndDrawing();
            }
            ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
            CutRoundedSquare(picture);
            return picture;
        }
        finally
        {
            CloseWindow();
        }
    }

    static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vec3(0, 0, -4);
        // A narrow view keeps the tile's sides in proportion, as seen from afar.
        cameraObject.AddComponent<EngineCamera>().FieldOfView = 20;
        Scenery.Sky(cameraObject, Look.Skins[0]);
        Scenery.Tile(scene, "W", Vec3.Zero, tilt: -4, fixedLook: false);
    }

    /// <summary>Makes everything outside the rounded square transparent, with a one-pixel soft edge.</summary>
    static void CutRoundedSquare(Raylib_cs.Image picture)
    {
        var pixels = (Color*)picture.Data;
        var half = Size / 2f - Margin;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var (px, py) = (MathF.Abs(x + 0.5f - Size / 2f), MathF.Abs(y + 0.5f - Size / 2f));
            var (qx, qy) = (px - (half - CornerRadius), py - (half - CornerRadius));
            var distance = MathF.Sqrt(MathF.Pow(MathF.Max(qx, 0), 2) + MathF.Pow(MathF.Max(qy, 0), 2)) + MathF.Min(MathF.Max(qx, qy), 0) - CornerRadius;
            pixels[y * Size + x].A = (byte)MathF.Round(Math.Clamp(0.5f - distance, 0f, 1f) * 255);
        }
    }
}

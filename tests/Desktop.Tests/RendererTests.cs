/*
 * Checks what SceneRenderer puts on screen by reading pixels back and comparing them with where
 * the engine camera projects the same points. TestWorld builds a world with one scene, which Build
 * fills from the static positions below, so scene and assertions share their coordinates. Each
 * drawing test sizes the shared window first, then makes the world and a renderer over its
 * resources. WindowFixture.Draw gives the world the window's size before drawing, so points are
 * projected only after it. Two further tests cover mipmap upload and allocation while drawing the
 * game itself.
 */
using Raylib_cs;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using EngineCamera = Wordspan.Engine.Camera;
using Image = Wordspan.Engine.Image;
using Material = Wordspan.Engine.Material;

namespace Wordspan.Desktop.Tests;

/// <summary>The renderer in a real window: what it draws lands where the engine says it is.</summary>
[Collection(nameof(WindowFixture))]
public sealed class RendererTests(WindowFixture window)
{
    /// <summary>
    /// Dark grey, 32 in each channel: a point that misses its cube fails the "over 120" check, and
    /// an empty corner of the T passes the "under 80" one.
    /// </summary>
    static readonly Rgba Background = Rgba.Hex(0x202020);

    /// <summary>Cubes of pure colours around the view, at different depths, to be found in the picture.</summary>
    static readonly (Vec3 Position, float Size, Rgba Colour)[] Cubes =
    [
        (new Vec3(1.6f, 2.5f, 0), 0.8f, new Rgba(1, 0, 0)),
        (new Vec3(-1.5f, -2f, 3), 1f, new Rgba(0, 1, 0)),
        (new Vec3(0.4f, 0.3f, 6), 1.5f, new Rgba(0, 0, 1)),
    ];

    /// <summary>
    /// Build places the sprite here and the projection test looks for it here, so both move
    /// together.
    /// </summary>
    static readonly Vec3 SpritePosition = new(-1.6f, 2.5f, 0);

    /// <summary>A big white "T" (its capital about a unit high): its bar must be on top and the lower corners empty, as when read.</summary>
    static readonly Vec3 LetterPosition = new(1.4f, -2.6f, 0);

    /// <summary>
    /// Where Build puts the "X" whose slanted strokes the smoothing test compares before and after
    /// the filter.
    /// </summary>
    static readonly Vec3 DiagonalLetterPosition = new(-1.9f, 0.4f, 0);

    /// <summary>
    /// Portrait and landscape both run, since a projection that confuses width with height or
    /// mishandles the aspect ratio must fail in at least one.
    /// </summary>
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void Meshes_and_sprites_appear_where_the_engine_camera_projects_them(int width, int height)
    {
        window.Resize(width, height);
        using var world = TestWorld(out var camera);
        // Declared after the world, so disposed before it: the renderer goes while the resources
        // it was built on still exist.
        using var renderer = new SceneRenderer(world.Resources, world.Log);

        var picture = WindowFixture.Draw(world, renderer);

        foreach (var (position, _, colour) in Cubes)
        {
            // The line of sight to a cube's centre passes through its front face, so this pixel
            // shows the cube as long as nothing nearer covers it.
            var at = camera.WorldToScreenPoint(position);
            var pixel = picture[at.x, at.y];
            // Lit, so not the pure colour, but clearly that colour's channel and no other.
            Assert.True(Channel(pixel, colour) > 120 && Others(pixel, colour) < 60, $"{Describe(pixel)} at {at} for the cube at {position}");
        }
        var sprite = camera.WorldToScreenPoint(SpritePosition);
        // An exact match, unlike the cubes' thresholds: lighting or tinting that changes the
        // sprite's white at all fails here.
        Assert.Equal(Raylib_cs.Color.White, picture[sprite.x, sprite.y]);

        // Both ends of the bar are probed, 0.3 either side of the middle. A letter drawn upside
        // down would have ink at the foot and none at the top, failing both checks.
        foreach (var side in new[] { -0.3f, 0.3f })
        {
            Assert.True(Brightness(picture, camera, LetterPosition + new Vec3(side, 0.4f, 0)) > 200, "the T's bar is missing at the top");
            Assert.True(Brightness(picture, camera, LetterPosition + new Vec3(side, -0.4f, 0)) < 80, "the T has ink at its foot");
        }
        // Below the middle and between the two empty corners, only the stem can be white.
        Assert.True(Brightness(picture, camera, LetterPosition + new Vec3(0, -0.2f, 0)) > 200, "the T's stem is missing");
    }

    [DisplayFact]
    public void Tile_edges_are_smoothed_and_world_text_is_left_sharp()
    {
        // The thresholds below count pixels, so they hold for this window size; another size
        // changes how many edge pixels the cube has.
        window.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        using var world = TestWorld(out var camera);
        using var renderer = new SceneRenderer(world.Resources, world.Log);

        var shown = WindowFixture.Draw(world, renderer);
        // Read after Draw, when the texture holds the same frame as the screen but without the
        // filter. Render textures keep their bottom row first, so bottomUp makes equal coordinates
        // in both images mean the same point.
        var drawn = PixelImage.FromTexture(renderer.UnsmoothedWorld, bottomUp: true);

        // The red cube's silhouette, tilted against the background: the filter blends along it.
        var cube = camera.WorldToScreenPoint(Cubes[0].Position);
        Assert.True(CountChanged(shown, drawn, cube, 60) > 20, "the cube's edges were not smoothed");
        // The X's strokes are diagonal too, but text keeps the pixels it was drawn with.
        var letter = camera.WorldToScreenPoint(DiagonalLetterPosition);
        // Not one pixel may differ in the 81 × 81 square around the X, so smoothing that leaks
        // onto text is caught even at a single stroke.
        Assert.Equal(0, CountChanged(shown, drawn, letter, 40));
    }

    /// <summary>Pixels in the square of half-side <paramref name="reach"/> around a point that differ by more than rounding.</summary>
    static int CountChanged(PixelImage a, PixelImage b, Vec3 around, int reach)
    {
        // Both ends of each range count, so a reach of 40 compares 81 × 81 pixels. A pixel counts
        // when its worst channel is off by 3 or more: red 200 against 202 does not, 200 against
        // 203 does.
        var changed = 0;
        for (var y = (int)around.y - reach; y <= (int)around.y + reach; y++)
        for (var x = (int)around.x - reach; x <= (int)around.x + reach; x++)
        {
            var (p, q) = (a[x, y], b[x, y]);
            if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 2) changed++;
        }
        return changed;
    }

    /// <summary>
    /// Takes the lowest channel, so only something near white scores high: pure red gives 0 and the
    /// background 32.
    /// </summary>
    static int Brightness(PixelImage picture, EngineCamera camera, Vec3 point)
    {
        var at = camera.WorldToScreenPoint(point);
        var pixel = picture[at.x, at.y];
        return Math.Min(pixel.R, Math.Min(pixel.G, pixel.B));
    }

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void An_interface_image_hangs_from_its_anchor_scaled_with_the_canvas(int width, int height)
    {
        window.Resize(width, height);
        using var world = TestWorld(out _);
        using var renderer = new SceneRenderer(world.Resources, world.Log);

        var picture = WindowFixture.Draw(world, renderer);

        // 100 × 60 reference pixels, 20 in from the bottom-right corner, on a 540 × 960 canvas that fits the window.
        var scale = MathF.Min(width / 540f, height / 960f);
        // The image's bottom-right corner in window pixels. At 960 × 540 the scale is min(1.78,
        // 0.5625) = 0.5625, so the corner is (948.75, 528.75) and the image's centre about (920.6,
        // 511.9).
        var (right, bottom) = (width - 20 * scale, height - 20 * scale);
        var magenta = new Raylib_cs.Color(255, 0, 255, 255);
        Assert.Equal(magenta, picture[right - 50 * scale, bottom - 30 * scale]);
        // Edges are probed 3 reference pixels inside and outside, here near the top-left corner.
        // Even at scale 0.5625 that leaves about 1.7 window pixels, so rounding at the edge cannot
        // decide the result.
        Assert.Equal(magenta, picture[right - 97 * scale, bottom - 57 * scale]);
        Assert.NotEqual(magenta, picture[right - 103 * scale, bottom - 30 * scale]);
        Assert.NotEqual(magenta, picture[right + 3 * scale, bottom - 30 * scale]);
        Assert.NotEqual(magenta, picture[right - 50 * scale, bottom - 63 * scale]);
    }

    /// <summary>
    /// Each level halves the size, rounding down, until the longer side is 1: 64, 32, 16, 8, 4, 2,
    /// 1 and 96, 48, 24, 12, 6, 3, 1 both make seven.
    /// </summary>
    [DisplayTheory]
    [InlineData(64, 64, 7)]
    [InlineData(96, 40, 7)] // down to 1 × 1 along the longer side
    public void A_texture_goes_up_with_every_mipmap_level_so_that_small_text_and_sprites_are_filtered_not_aliased(int width, int height, int levels)
    {
        var texture = MipmappedTexture.Upload(Raylib.GenImageColor(width, height, Raylib_cs.Color.White));
        try
        {
            Assert.Equal(levels, texture.Mipmaps);
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    [DisplayFact]
    public void Drawing_a_level_of_the_game_allocates_nothing_once_everything_has_been_seen()
    {
        window.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        using var data = new TemporaryFolder();
        using var world = WordspanGame.Create(new GameOptions(data.Path), new Log { ThrowOnError = true });
        using var renderer = new SceneRenderer(world.Resources, world.Log);
        // Past the loading cover and the pieces' fly-in: the board, the tray and the HUD are all drawn.
        for (var frame = 0; frame < 150; frame++) world.Step(1 / 60f);
        // Warm-up draws, so that work done only on first use is over before counting starts. They
        // also give the world its screen size, which the measured loop does not set.
        for (var frame = 0; frame < 3; frame++) WindowFixture.Draw(world, renderer);

        // Counts this thread only, so garbage made on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Draws directly rather than through WindowFixture.Draw, whose copy of the screen would
        // itself be counted. The world is not stepped, so only drawing is measured.
        for (var frame = 0; frame < 5; frame++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(world);
            Raylib.EndDrawing();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The camera exists only once LoadScene has run the scene's builder, which stores it in the
    /// captured variable; hence the assignment after loading. The caller owns the world and
    /// disposes it.
    /// </summary>
    static World TestWorld(out EngineCamera camera)
    {
        EngineCamera? made = null;
        var world = new World([scene => made = Build(scene)], new Log { ThrowOnError = true },
            resources: new ResourceStore(typeof(WordspanGame).Assembly));
        world.LoadScene(0);
        camera = made!;
        return world;
    }

    static EngineCamera Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Camera");
        // Off centre and turned about all three axes, so that a projection ignoring part of the
        // camera's transform misses the objects.
        cameraObject.Transform.Position = new Vec3(0.3f, -0.2f, -10);
        cameraObject.Transform.Rotation = Rotation.Euler(2, -3, 4);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.Background = Background;

        // The turn shows slanted edges, which the smoothing test needs. Gloss is 0 so that no
        // highlight lifts the channels that Others expects to stay low.
        foreach (var (position, size, colour) in Cubes)
        {
            var cube = scene.CreateObject("Cube");
            cube.Transform.Position = position;
            cube.Transform.Rotation = Rotation.Euler(20, 30, 0);
            cube.Transform.LocalScale = new Vec3(size);
            cube.AddComponent<MeshRenderer>().SharedMaterials = [new Material("plain", colour) { Gloss = 0 }];
        }

        var sprite = scene.CreateObject("Sprite");
        sprite.Transform.Position = SpritePosition;
        sprite.AddComponent<SpriteRenderer>().Size = new Vec2(0.8f, 0.8f);

        var letter = scene.CreateObject("Letter");
        letter.Transform.Position = LetterPosition;
        var label = letter.AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Bold, label.Color) = ("T", 2f, true, Rgba.White);

        var diagonal = scene.CreateObject("Diagonal letter");
        diagonal.Transform.Position = DiagonalLetterPosition;
        var strokes = diagonal.AddComponent<TextLabel>();
        (strokes.Text, strokes.FontSize, strokes.Bold, strokes.Color) = ("X", 1.2f, true, Rgba.White);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Anchor and pivot are both the bottom-right corner, with y running down, so an offset of
        // (-20, -20) moves the image left and up, into the canvas.
        var corner = scene.CreateObject("Corner", canvas.Transform);
        corner.Transform.LocalPosition = new Vec3(-20, -20, 0);
        var rect = corner.AddComponent<UiRect>();
        (rect.Anchor, rect.Pivot, rect.Size) = (new Vec2(1, 1), new Vec2(1, 1), new Vec2(100, 60));
        corner.AddComponent<Image>().Color = new Rgba(1, 0, 1);
        return camera;
    }

    /// <summary>
    /// Works for pure colours only: the first channel above zero decides, and blue is what remains.
    /// For the green cube, a pixel of (5, 180, 9) gives 180 here and 9 from Others.
    /// </summary>
    static int Channel(Raylib_cs.Color pixel, Rgba colour) => colour.r > 0 ? pixel.R : colour.g > 0 ? pixel.G : pixel.B;

    static int Others(Raylib_cs.Color pixel, Rgba colour) =>
        colour.r > 0 ? Math.Max(pixel.G, pixel.B) : colour.g > 0 ? Math.Max(pixel.R, pixel.B) : Math.Max(pixel.R, pixel.G);

    static string Describe(Raylib_cs.Color c) => $"rgb({c.R}, {c.G}, {c.B})";
}

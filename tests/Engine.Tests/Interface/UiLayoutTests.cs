/*
 * Checks how the interface layout turns anchors, pivots, offsets and scales into window
 * rectangles, how it sizes the canvas, which elements it lists and in what order, and that a
 * steady frame allocates nothing. The tests build their objects through UiWorld, whose default
 * window of 540 × 960 gives a canvas scale of 1, so reference pixels and window pixels agree
 * there. Two routes are covered: ScreenRect and Locate answer for a single object without a
 * refresh, while Elements is read after Refresh has been given the scene. The helpers at the end
 * compare rectangles with a tolerance and search the element span.
 */
namespace Wordspan.Engine.Tests.Interface;

public class UiLayoutTests
{
    /// <summary>
    /// Offset and Size are in reference pixels, while Expected is in window pixels, so the two
    /// differ by the canvas scale whenever the window is not the reference size.
    /// </summary>
    public sealed record Placement(int ScreenW, int ScreenH, Vec2 Anchor, Vec2 Pivot, Vec2 Offset, Vec2 Size, Vec2 Scale, Rect Expected);

    /// <summary>
    /// The pivot lands at anchor × canvas size + offset, with y growing downwards, and the
    /// rectangle starts pivot × size × scale before it. For the top-right row that is (540 - 60, 0
    /// + 60) = (480, 60), less half of 100 each way, giving (430, 10). The mirrored row spans 270
    /// back to 170, and its rectangle must still come out with a positive width.
    /// </summary>
    public static TheoryData<string, Placement> Placements => new()
    {
        { "top-left corner", new(540, 960, (0, 0), (0, 0), (10, 20), (100, 50), (1, 1), new(10, 20, 100, 50)) },
        { "bottom-right corner, pulled in", new(540, 960, (1, 1), (1, 1), (-10, -20), (100, 50), (1, 1), new(430, 890, 100, 50)) },
        { "centre", new(540, 960, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (100, 50), (1, 1), new(220, 455, 100, 50)) },
        { "top-right anchor, centre pivot", new(540, 960, (1, 0), (0.5f, 0.5f), (-60, 60), (100, 100), (1, 1), new(430, 10, 100, 100)) },
        { "scaled about a top-left pivot", new(540, 960, (0.5f, 0.5f), (0, 0), (0, 0), (100, 50), (2, 2), new(270, 480, 200, 100)) },
        { "scaled about a bottom-right pivot", new(540, 960, (0.5f, 0.5f), (1, 1), (0, 0), (100, 50), (0.5f, 0.5f), new(220, 455, 50, 25)) },
        { "scaled unevenly about the centre", new(540, 960, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (100, 100), (2, 0.5f), new(170, 455, 200, 50)) },
        { "mirrored about its pivot", new(540, 960, (0.5f, 0.5f), (0, 0), (0, 0), (100, 50), (-1, 1), new(170, 480, 100, 50)) },
        { "twice the reference size", new(1080, 1920, (0, 0), (0, 0), (10, 20), (100, 50), (1, 1), new(20, 40, 200, 100)) },
        { "landscape, bottom-right follows the edge", new(1920, 1080, (1, 1), (1, 1), (0, 0), (100, 100), (1, 1), new(1807.5f, 967.5f, 112.5f, 112.5f)) },
        { "landscape, centre", new(1920, 1080, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (100, 100), (1, 1), new(903.75f, 483.75f, 112.5f, 112.5f)) },
        { "tall window, bottom edge", new(540, 1200, (0.5f, 1), (0.5f, 1), (0, -10), (200, 100), (1, 1), new(170, 1090, 200, 100)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_object_hangs_from_the_canvas_by_anchor_pivot_offset_and_scale(string name, Placement p)
    {
        using var ui = new UiWorld(p.ScreenW, p.ScreenH);
        var o = ui.Node(name, ui.Canvas.Transform, p.Anchor, p.Pivot, p.Offset, p.Size);
        // Node leaves the scale alone, so it is set here. The canvas scale multiplies it: at 1920
        // × 1080 the canvas scale is 1.125, so a size of 100 becomes 112.5.
        o.Transform.LocalScale = new Vec3(p.Scale.x, p.Scale.y, 1);

        AssertRect(p.Expected, ui.Layout.ScreenRect(o));
    }

    /// <summary>
    /// The smaller of the two ratios wins, so the whole reference size stays visible: 1920 / 540 is
    /// about 3.56 but 1080 / 960 is 1.125, and 270 / 540 = 0.5 beats 960 / 960 = 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 1f)]
    [InlineData(1080, 1920, 540, 960, 2f)]
    [InlineData(1920, 1080, 540, 960, 1.125f)]
    [InlineData(270, 960, 540, 960, 0.5f)]
    [InlineData(800, 600, 800, 600, 1f)]
    public void The_canvas_scale_fits_the_reference_size_in_the_window(int screenW, int screenH, float refW, float refH, float expected)
    {
        using var ui = new UiWorld(screenW, screenH);
        ui.Canvas.ReferenceSize = new Vec2(refW, refH);

        Assert.Equal(expected, ui.Layout.CanvasScale(ui.Canvas), 4);
    }

    /// <summary>
    /// Except for the narrow 480 × 640 row, the results equal the larger of the plain fit and
    /// min(1, height / 720). For 1280 × 600 the plain fit is 600 / 960 = 0.625 and 600 / 720 =
    /// 0.8333, so 0.8333 wins. The narrow row must stay at 640 / 960 = 0.6667, although 640 / 720
    /// would be larger.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]     // wide and short: keeps its size, 720 reference pixels tall
    [InlineData(1280, 1000, 1.0417f)] // wide and tall enough for the reference: fits it, as without a least height
    [InlineData(1280, 600, 0.8333f)] // shorter than the least height: that height fits the window
    [InlineData(3000, 1400, 1.4583f)] // a big window: the reference fits, as ever
    [InlineData(540, 960, 1f)]      // the reference window
    [InlineData(480, 640, 0.6667f)] // narrow: the reference's full height fits, whatever the least height
    [InlineData(700, 720, 1f)]      // wider than 540 × 720, so a squarish window keeps the size too
    public void A_wide_window_keeps_the_canvas_size_down_to_its_least_height(int screenW, int screenH, float expected)
    {
        using var ui = new UiWorld(screenW, screenH);
        ui.Canvas.ShortestHeight = 720;

        Assert.Equal(expected, ui.Layout.CanvasScale(ui.Canvas), 4);
    }

    [Theory]
    [InlineData(1920, 1080, 1.125f, 0.75f, 0.5f)] // wider than the widest aspect: a middle column 810 pixels wide
    [InlineData(1920, 1080, 1.125f, 0.5625f, 1f)] // a column 607.5 wide at the right edge
    [InlineData(1920, 1080, 1.125f, 0.75f, 0f)] // at the left edge
    [InlineData(540, 960, 1f, 0.75f, 1f)] // narrower: the whole window, wherever the column would stand
    [InlineData(1920, 1080, 1.125f, float.PositiveInfinity, 0.5f)] // no limit: the whole window
    public void A_canvas_is_a_column_on_a_window_wider_than_its_widest_aspect(int screenW, int screenH, float scale, float widest, float align)
    {
        using var ui = new UiWorld(screenW, screenH);
        (ui.Canvas.WidestAspect, ui.Canvas.ColumnAlign) = (widest, align);
        // An infinite aspect makes the product infinite, so the minimum falls back to the window's
        // width and left becomes 0, whatever the alignment.
        var column = MathF.Min(screenW, screenH * widest);
        // The alignment shares out the width left beside the column: (1920 - 810) × 0.5 = 555, so
        // the top-left object starts at 555 + 10 × 1.125 = 566.25.
        var left = (screenW - column) * align;
        var topLeft = ui.Node("Top left", ui.Canvas.Transform, (0, 0), (0, 0), (10, 20), (100, 50));
        var bottomRight = ui.Node("Bottom right", ui.Canvas.Transform, (1, 1), (1, 1), (0, 0), (100, 100));
        // Far larger than the column on purpose: it shows that the column only places objects and
        // does not cut them off. At the left edge the 810 pixel column is centred on 405, and the
        // 4500 pixel shade reaches from -1845 to 2655, past both sides of the window.
        var shade = ui.Node("Shade", ui.Canvas.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (4000, 4000));

        AssertRect(new Rect(left + 10 * scale, 20 * scale, 100 * scale, 50 * scale), ui.Layout.ScreenRect(topLeft));
        AssertRect(new Rect(left + column - 100 * scale, screenH - 100 * scale, 100 * scale, 100 * scale), ui.Layout.ScreenRect(bottomRight));
        var covered = ui.Layout.ScreenRect(shade);
        Assert.True(covered.x <= 0 && covered.x + covered.width >= screenW, "the shade no longer covers the window");
        // A screen point maps back to the reference pixels that placed the top-left object there.
        var onCanvas = ui.Layout.ToCanvas(ui.Canvas, new Vec2(left + 10 * scale, 20 * scale));
        // The point maps back to 10 and 20 only if ToCanvas takes off the column's left edge
        // before it divides by the scale.
        Assert.Equal(10, onCanvas.x, 3);
        Assert.Equal(20, onCanvas.y, 3);
    }

    [Fact]
    public void A_parents_scale_carries_its_children_about_the_parents_pivot_and_nested_scales_multiply()
    {
        // The numbers chain downwards. The parent, 200 doubled to 400 about (270, 480), starts at
        // (70, 280). The child's offset of 10 is doubled too, so it starts at (90, 300) and is 100
        // wide. The grandchild sits at the child's centre (140, 350) with a scale of 2 × 0.5 = 1,
        // so it is 40 wide and starts at (120, 330).
        using var ui = new UiWorld();
        var parent = ui.Node("Parent", ui.Canvas.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (200, 200));
        parent.Transform.LocalScale = new Vec3(2, 2, 1);
        var child = ui.Node("Child", parent.Transform, (0, 0), (0, 0), (10, 10), (50, 50));
        var grandchild = ui.Node("Grandchild", child.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (40, 40));
        grandchild.Transform.LocalScale = new Vec3(0.5f, 0.5f, 1);

        AssertRect(new Rect(70, 280, 400, 400), ui.Layout.ScreenRect(parent));
        AssertRect(new Rect(90, 300, 100, 100), ui.Layout.ScreenRect(child));
        AssertRect(new Rect(120, 330, 40, 40), ui.Layout.ScreenRect(grandchild));
        Assert.Equal(new Vec2(2, 2), ui.Layout.Locate(child).PixelScale);
        Assert.Equal(new Vec2(1, 1), ui.Layout.Locate(grandchild).PixelScale);
    }

    [Fact]
    public void The_pixel_scale_combines_the_canvas_scale_with_local_scales()
    {
        // This window doubles the reference size, so the expected scale is 2 × 1.5 = 3 across and
        // 2 × 0.5 = 1 down.
        using var ui = new UiWorld(1080, 1920);
        var o = ui.Node("Label", ui.Canvas.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (100, 40));
        o.Transform.LocalScale = new Vec3(1.5f, 0.5f, 1);

        Assert.Equal(new Vec2(3, 1), ui.Layout.Locate(o).PixelScale);
    }

    [Fact]
    public void An_object_without_a_rect_passes_its_parents_rectangle_on_and_its_own_placement_is_ignored()
    {
        using var ui = new UiWorld();
        var panel = ui.Box("Panel", new Rect(100, 100, 200, 100));
        var group = ui.World.CreateObject("Group", panel.Transform);
        // The position and scale are far from neutral so that any use of them would move the
        // corner, which must end at the panel's own bottom-right: (300 - 20, 200 - 20) = (280,
        // 180).
        group.Transform.LocalPosition = new Vec3(999, 999, 0);
        group.Transform.LocalScale = new Vec3(3, 3, 1);
        var corner = ui.Node("Corner", group.Transform, (1, 1), (1, 1), (0, 0), (20, 20));

        AssertRect(new Rect(100, 100, 200, 100), ui.Layout.ScreenRect(group));
        AssertRect(new Rect(280, 180, 20, 20), ui.Layout.ScreenRect(corner));
    }

    [Fact]
    public void Elements_follow_canvas_order_then_depth_first_and_leave_out_hidden_subtrees()
    {
        using var ui = new UiWorld();
        // Raised above 0 so that canvases created later, with order 0, must still come before this
        // one.
        ui.Canvas.SortOrder = 1;
        var panel = ui.Box("Panel", new Rect(0, 0, 10, 10));
        var first = ui.Box("First", new Rect(0, 0, 10, 10), panel.Transform);
        ui.Box("FirstInner", new Rect(0, 0, 10, 10), first.Transform);
        var hidden = ui.Box("Hidden", new Rect(0, 0, 10, 10), panel.Transform);
        ui.Box("HiddenInner", new Rect(0, 0, 10, 10), hidden.Transform);
        // Only the parent is switched off. HiddenInner stays active itself and must drop out
        // because of its parent.
        hidden.SetActive(false);
        var second = ui.Box("Second", new Rect(0, 0, 10, 10), panel.Transform);
        // A canvas nested in another's tree is listed at its own sort order, with its subtree, and
        // not where its parent stands. Refresh must therefore not list PopupBody under Second as
        // well.
        var popup = ui.World.CreateObject("Popup", second.Transform).AddComponent<Canvas>();
        popup.SortOrder = 5;
        ui.Box("PopupBody", new Rect(0, 0, 10, 10), popup.Transform);
        // Back and SameOrderLater both have order 0, so the order in which their objects were
        // created decides between them.
        var back = ui.NewCanvas("Back");
        ui.Box("BackBody", new Rect(0, 0, 10, 10), back.Transform);
        var sameOrderLater = ui.NewCanvas("SameOrderLater");
        ui.Box("SameOrderLaterBody", new Rect(0, 0, 10, 10), sameOrderLater.Transform);
        // An object with no canvas above it must not appear among the elements.
        ui.World.CreateObject("NotInterface");

        ui.Layout.Refresh(ui.World.ActiveScene!);

        string[] expected =
        [
            "Back", "BackBody", "SameOrderLater", "SameOrderLaterBody",
            "Canvas", "Panel", "First", "FirstInner", "Second",
            "Popup", "PopupBody",
        ];
        Assert.Equal(expected, Names(ui.Layout.Elements));
    }


    [Fact]
    public void Canvases_keep_the_order_of_their_objects_whenever_they_were_added_and_leave_with_them()
    {
        using var ui = new UiWorld();
        // This object exists before Late but gets its canvas after it, so sorting by when the
        // canvas was added would put it in the wrong place.
        var early = ui.World.CreateObject("Early");
        var late = ui.NewCanvas("Late");
        var gone = ui.NewCanvas("Gone");
        early.AddComponent<Canvas>();
        late.SceneObject.AddComponent<Canvas>().SortOrder = -1; // a second canvas on an object is not its canvas
        // The list is checked after a whole frame has passed, and must then no longer hold the
        // destroyed object's canvas.
        ui.World.Destroy(gone.SceneObject);
        ui.World.Step(1 / 60f);

        ui.Layout.Refresh(ui.World.ActiveScene!);

        Assert.Equal(["Canvas", "Early", "Late"], Names(ui.Layout.Elements));
    }
    [Fact]
    public void Elements_carry_the_same_rectangles_as_a_direct_lookup()
    {
        // The landscape window, the uneven parent scale and the fractional anchor make a shortcut
        // in either route show up as a difference.
        using var ui = new UiWorld(1920, 1080);
        var parent = ui.Node("Parent", ui.Canvas.Transform, (1, 0), (1, 0), (-20, 20), (200, 100));
        parent.Transform.LocalScale = new Vec3(1.2f, 0.8f, 1);
        var child = ui.Node("Child", parent.Transform, (0.25f, 0.75f), (0.5f, 0.5f), (5, -5), (30, 30));

        ui.Layout.Refresh(ui.World.ActiveScene!);

        foreach (var o in new[] { parent, child })
        {
            var fromWalk = Single(ui.Layout.Elements, o);
            // Whole elements are compared without the tolerance of AssertRect, so the walk and the
            // direct lookup have to arrive at identical values.
            Assert.Equal(ui.Layout.Locate(o), fromWalk);
        }
    }

    [Fact]
    public void An_object_outside_any_canvas_has_no_screen_rectangle()
    {
        using var ui = new UiWorld();
        var loose = ui.World.CreateObject("Loose");
        // The UiRect alone is not enough: a rectangle on the screen needs a canvas among the
        // object's ancestors. The message has to name the object so that it can be found.
        loose.AddComponent<UiRect>();

        var error = Assert.Throws<InvalidOperationException>(() => ui.Layout.ScreenRect(loose));
        Assert.Contains("Loose", error.Message);
    }

    [Fact]
    public void A_steady_frame_of_layout_and_events_allocates_nothing()
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        var panel = ui.Box("Panel", new Rect(0, 0, 540, 200));
        panel.AddComponent<Image>();
        for (var i = 0; i < 4; i++) ui.Button($"B{i}", new Rect(i * 100, 0, 90, 90), clicks, panel.Transform);
        ui.Box("Toggle", new Rect(0, 100, 90, 90), panel.Transform).AddComponent<Toggle>().OnValueChanged.AddListener(static _ => { });
        var scene = ui.World.ActiveScene!;
        // At scale 1 these points hit B0, B1, the toggle and, last, nothing, since y = 600 lies
        // below the 200 pixel panel.
        Vec2[] path = [(45, 45), (145, 45), (45, 145), (300, 600)];

        void Frames()
        {
            for (var i = 0; i < 40; i++)
            {
                // A press lasts one frame and the pointer has moved on to the next point by its
                // release, so the two never share a point. Tab and Space run on periods of 5 and 7
                // to mix keyboard input into the same frames.
                ui.World.Pointer.Report(path[i % path.Length], i % 3 == 0);
                if (i % 5 == 0) ui.World.Keyboard.ReportPressed(Key.Tab);
                if (i % 7 == 0) ui.World.Keyboard.ReportPressed(Key.Space);
                // Process and EndFrame are called directly instead of World.Step, which keeps the
                // rest of a world's frame out of the measurement.
                ui.World.Interface.Process(scene);
                ui.World.Keyboard.EndFrame();
            }
        }

        // The first round is a warm-up: whatever is allocated once, such as buffers growing to
        // their size, must happen before the counter is read.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: frames that reached no button could also allocate
        // nothing.
        Assert.True(clicks.Count > 0, "the frames should have clicked buttons");
    }

    static List<string> Names(ReadOnlySpan<UiElement> elements)
    {
        // Copies the names into a list because a span cannot be enumerated by LINQ or compared as
        // a sequence of names directly.
        var names = new List<string>();
        foreach (var e in elements) names.Add(e.Object.Name);
        return names;
    }

    static UiElement Single(ReadOnlySpan<UiElement> elements, SceneObject o)
    {
        UiElement? found = null;
        foreach (var e in elements)
            if (e.Object == o)
            {
                // Fails if the object is listed twice, which returning the first match would hide.
                Assert.Null(found);
                found = e;
            }
        return found ?? throw new Xunit.Sdk.XunitException($"'{o.Name}' is not among the elements.");
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        // Three decimals absorb the float error of scales such as 1.125 while still catching a
        // shift of a hundredth of a pixel.
        const int digits = 3;
        Assert.Equal(expected.x, actual.x, digits);
        Assert.Equal(expected.y, actual.y, digits);
        Assert.Equal(expected.width, actual.width, digits);
        Assert.Equal(expected.height, actual.height, digits);
    }
}

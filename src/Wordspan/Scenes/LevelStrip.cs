using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The level progress strip: five round badges on a track, a star for the bonus level on the third and a
/// crown for the boss level on the fifth, and the current level's badge ringed in the accent. The markers
/// ride on their badge, so they grow with it.
/// </summary>
static class LevelStrip
{
    const int Badges = 5;
    const float Badge = 46, Gap = 66;
    static readonly Rgba Edge = Look.Ink.WithAlpha(0.14f);
    static readonly Rgba Gold = Look.Star;
    static readonly Rgba GoldDark = Rgba.Hex(0xE0A100);

    public static LevelDisplay Create(SceneObject parent, Vec2 anchor, Vec2 offset)
    {
        var strip = parent.Ui("Level Strip", anchor, offset, new Vec2(Gap * (Badges - 1) + Badge, Badge));
        strip.Ui("Track", Make.Center, Vec2.Zero, new Vec2(Gap * (Badges - 1), 8)).Image("rounded", Edge, blocks: false);
        var display = strip.AddComponent<LevelDisplay>();
        (display.edge, display.here) = (Edge, Look.Accent);
        display.displays = new LevelDisplay.Display[Badges];
        for (var i = 0; i < Badges; i++)
        {
            var background = strip.Ui($"Badge {i + 1}", Make.Center, new Vec2((i - (Badges - 1) / 2f) * Gap, 0), new Vec2(Badge, Badge))
                .Image("circle", Edge, blocks: false);
            var face = background.SceneObject.Ui("Face", Make.Center, Vec2.Zero, new Vec2(Badge - 6, Badge - 6));
            face.Image("circle", Rgba.White, blocks: false);
            var text = face.Ui("Number", Make.Center, Vec2.Zero, new Vec2(Badge - 6, Badge - 6)).Text("", TextSizes.Least, Look.Ink, bold: true);
            display.displays[i] = new LevelDisplay.Display { text = text, background = background };
        }
        display.bonus = Star(display.displays[2].background.SceneObject);
        display.Boss = Crown(display.displays[4].background.SceneObject);
        return display;
    }

    static SceneObject Star(SceneObject badge)
    {
        // Gold, not the accent: the accent rings the level being played.
        var marker = Marker(badge, "Bonus", Look.Star);
        Span<Vec2> points = stackalloc Vec2[10];
        for (var k = 0; k < points.Length; k++)
        {
            var angle = MathF.PI * (k / 5f - 0.5f);
            var radius = k % 2 == 0 ? 15f : 7f;
            points[k] = new Vec2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius + 1);
        }
        Polygon(marker, points, Rgba.White);
        return marker;
    }

    static SceneObject Crown(SceneObject badge)
    {
        var marker = Marker(badge, "Boss", Look.PowerUp);
        ReadOnlySpan<Vec2> outline = [new(-13, 7), new(-15, -7), new(-7, -1), new(0, -11), new(7, -1), new(15, -7), new(13, 7)];
        Polygon(marker, outline, Gold);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-15, -8), (0, -12), (15, -8)])
            marker.Ui("Jewel", Make.Center, new Vec2(x, y), new Vec2(7, 7)).Image("circle", Gold, blocks: false);
        marker.Ui("Band", Make.Center, new Vec2(0, 8), new Vec2(27, 6)).Image("rounded", GoldDark, blocks: false);
        return marker;
    }

    /// <summary>A coloured disc over the badge's face, inside its ring, hidden until the strip shows it.</summary>
    static SceneObject Marker(SceneObject badge, string name, Rgba color)
    {
        var marker = badge.Ui(name, Make.Center, Vec2.Zero, new Vec2(Badge - 6, Badge - 6)).Hidden();
        marker.Image("circle", color, blocks: false);
        return marker;
    }

    /// <summary>
    /// Fills a polygon (points in reference pixels about the parent's centre, y down) with thin rounded
    /// strips, one per row: the interface draws rectangles, and strips this thin read as smooth edges.
    /// </summary>
    static void Polygon(SceneObject parent, ReadOnlySpan<Vec2> points, Rgba color)
    {
        const float Row = 1.5f;
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var p in points) (top, bottom) = (MathF.Min(top, p.y), MathF.Max(bottom, p.y));
        Span<float> crossings = stackalloc float[points.Length];
        for (var y = top + Row / 2; y < bottom; y += Row)
        {
            var count = 0;
            for (var i = 0; i < points.Length; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                if ((a.y <= y) == (b.y <= y)) continue;
                crossings[count++] = a.x + (y - a.y) / (b.y - a.y) * (b.x - a.x);
            }
            SortFew(crossings[..count]);
            for (var i = 0; i + 1 < count; i += 2)
            {
                var (left, right) = (crossings[i], crossings[i + 1]);
                parent.Ui("Strip", Make.Center, new Vec2((left + right) / 2, y), new Vec2(right - left, Row * 2))
                    .Image("rounded", color, blocks: false);
            }
        }
    }

    /// <summary>Insertion sort: a row meets a polygon's edges a handful of times.</summary>
    static void SortFew(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
            for (var j = i; j > 0 && values[j - 1] > values[j]; j--)
                (values[j - 1], values[j]) = (values[j], values[j - 1]);
    }
}

using Wordspan.Engine;

namespace Wordspan.Tests.Scenes;

/// <summary>
/// Watches where everything drawn stands on the screen, frame after frame, and reports what moves on its own:
/// a thing seen more than <see cref="Step"/> pixels from where it stood the frame before, on two frames running.
/// A single step, then rest, is a cut (a piece that arrives at once), not a motion. What is drawn: the world's
/// sprites, labels and meshes, by the corners of their transforms through the camera (so a camera shake moves
/// all of them), the interface's images, labels and sliders by their laid-out rectangles and filled edges, and
/// every live particle, which is motion by nature. Things scaled to nothing or faded out are not drawn.
/// </summary>
public sealed class MotionProbe(Func<SceneObject, bool> exempt)
{
    public const float Step = 2;

    static readonly Vec3[] Corners = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)];

    readonly Dictionary<object, Vec2[]> last = [];
    readonly Dictionary<object, Vec2[]> seen = [];
    readonly HashSet<object> steppedLast = [];
    readonly HashSet<object> stepped = [];

    /// <summary>Each thing seen moving, with how far it went and when, the first time it did.</summary>
    public Dictionary<string, string> Moved { get; } = [];

    public int Frames { get; private set; }

    /// <summary>Samples the frame just stepped.</summary>
    public void Sample(World world)
    {
        Frames++;
        seen.Clear();
        stepped.Clear();
        if (world.ActiveScene is not { } scene) return;
        if (world.MainCamera is { } camera) SampleWorld(scene, camera);
        SampleInterface(world);
        foreach (var (thing, points) in seen)
        {
            if (!last.TryGetValue(thing, out var before) || before.Length != points.Length) continue;
            var far = 0f;
            for (var i = 0; i < points.Length; i++) far = MathF.Max(far, (points[i] - before[i]).Length);
            if (far <= Step) continue;
            stepped.Add(thing);
            if (steppedLast.Contains(thing)) Moved.TryAdd(Describe(thing), $"{far:0.0} px at frame {Frames} ({world.Time.Now:0.00} s)");
        }
        last.Clear();
        foreach (var (thing, points) in seen) last[thing] = points;
        steppedLast.Clear();
        steppedLast.UnionWith(stepped);
    }

    void SampleWorld(Scene scene, Camera camera)
    {
        foreach (var o in scene.Objects)
        {
            if (!o.ActiveInHierarchy || o.Rect is not null || exempt(o)) continue;
            foreach (var component in o.Components)
            {
                if (component is ParticleEffect { Particles.Length: > 0 }) Moved.TryAdd($"particles of '{Path(o)}'", $"at frame {Frames}");
                var (shown, size) = component switch
                {
                    SpriteRenderer s => (s.Color.a > 0.02f, s.Size),
                    TextLabel l => (l.Color.a > 0.02f && l.Text.Length > 0, Vec2.One),
                    MeshRenderer => (true, Vec2.One),
                    _ => (false, Vec2.Zero),
                };
                if (!shown) continue;
                var points = new Vec2[Corners.Length];
                for (var i = 0; i < Corners.Length; i++)
                {
                    var p = camera.WorldToScreenPoint(o.Transform.TransformPoint(Vec3.Scale(Corners[i], new Vec3(size.x, size.y, 1))));
                    points[i] = new Vec2(p.x, p.y);
                }
                if ((points[0] - points[3]).Length < 0.5f) continue; // scaled to nothing
                seen[component] = points;
            }
        }
    }

    void SampleInterface(World world)
    {
        world.Interface.Layout.Refresh(world.ActiveScene!);
        foreach (var element in world.Interface.Layout.Elements)
        {
            if (exempt(element.Object)) continue;
            var r = element.Rect;
            if (r.width < 0.5f || r.height < 0.5f) continue;
            foreach (var component in element.Object.Components)
            {
                Vec2? edge = component switch
                {
                    Image { Color.a: > 0.02f } i => i.Fill switch
                    {
                        FillMethod.Horizontal => new Vec2(r.x + r.width * i.FillAmount, r.y),
                        FillMethod.Vertical => new Vec2(r.x, r.Bottom - r.height * i.FillAmount),
                        FillMethod.Radial => new Vec2(r.x + r.width * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * i.FillAmount)),
                            r.y + r.height * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i.FillAmount))),
                        _ => new Vec2(r.x, r.y),
                    },
                    TextLabel { Color.a: > 0.02f, Text.Length: > 0 } => new Vec2(r.x, r.y),
                    Slider s => new Vec2(r.x + r.width * s.Normalized, r.y),
                    _ => null,
                };
                if (edge is { } e) seen[component] = [new(r.x, r.y), new(r.Right, r.Bottom), e];
            }
        }
    }

    static string Describe(object thing) => thing is Component c ? $"{c.GetType().Name} of '{Path(c.SceneObject)}'" : thing.ToString()!;

    static string Path(SceneObject o) => o.Transform.Parent is { } parent ? Path(parent.SceneObject) + "/" + o.Name : o.Name;
}

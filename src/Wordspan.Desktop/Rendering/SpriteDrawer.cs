using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>Draws sprite renderers as flat pictures on their object's x/y plane, facing the camera's side.</summary>
internal sealed class SpriteDrawer(SpriteLibrary sprites)
{
    /// <summary>The corner of a sliced sprite ("rounded", "frame") in world units.</summary>
    public const float WorldCorner = 0.28f;

    public void Draw(SpriteRenderer sprite)
    {
        var (width, height) = (sprite.Size.x, sprite.Size.y);
        var scale = sprite.Transform.LossyScale;
        // The frame below carries the object's scale; corners keep their size in the world, not in the frame.
        var corner = new Vector2(WorldCorner / MathF.Abs(scale.x), WorldCorner / MathF.Abs(scale.y));
        var frame = RaylibSpace.FlatFrame(sprite.Transform.LocalToWorld);
        Quads.PushFrame(frame);
        sprites.Get(sprite.Sprite).Draw(new Rectangle(-width / 2, -height / 2, width, height), corner,
            RaylibSpace.Color(sprite.Color), world: true);
        Quads.PopFrame();
    }
}

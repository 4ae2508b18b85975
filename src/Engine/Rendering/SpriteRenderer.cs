namespace Wordspan.Engine;

/// <summary>A flat picture in the world, centred on its object, facing the camera's side (−z).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Size in world units, before the object's scale.</summary>
    public Vec2 Size { get; set; } = Vec2.One;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Among sprites, higher orders are drawn later (on top).</summary>
    public int SortingOrder { get; set; }
}

namespace Wordspan.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A picture filling its <see cref="UiRect"/>, tinted, optionally filled only in part.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>The filled share, 0..1, when <see cref="Fill"/> is not None.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Whether a press on the image is taken by the interface rather than passing through.</summary>
    public bool BlocksPointer { get; set; } = true;
}

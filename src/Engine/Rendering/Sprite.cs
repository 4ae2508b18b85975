namespace Wordspan.Engine;

/// <summary>
/// A picture, named by the image resource or by the shape that the host draws for it
/// (for example "rounded", "frame", "circle").
/// </summary>
public sealed record Sprite(string Name);

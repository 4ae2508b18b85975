namespace Wordspan.Engine;

/// <summary>How a mesh surface is shaded: its main colour and how glossy it looks.</summary>
public sealed class Material(string name, Rgba color)
{
    public string Name { get; } = name;
    public Rgba Color { get; set; } = color;

    /// <summary>0 for matte, 1 for a strong highlight.</summary>
    public float Gloss { get; set; } = 0.3f;

    public Material Clone() => new(Name, Color) { Gloss = Gloss };
}

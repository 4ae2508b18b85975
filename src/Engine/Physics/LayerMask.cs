namespace Wordspan.Engine;

/// <summary>A set of physics layers, one bit per layer 0 to 31.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params int[] layers) => new(layers.Aggregate(0, (bits, layer) => bits | 1 << layer));

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}

namespace Wordspan.Engine;

public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>Cubic Hermite segments with automatic tangents: flat at the ends and at peaks, so motion eases in and out.</summary>
    Smooth,
}

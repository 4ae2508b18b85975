namespace Wordspan.Engine;

/// <summary>
/// The easing curves (Robert Penner's equations on a progress of 0..1). Every curve goes from 0 at 0 to 1
/// at 1; Back and Elastic pass beyond both on the way.
/// </summary>
public static class Easing
{
    /// <summary>The overshoot of the Back curves and the amplitude of the Elastic ones.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const float ElasticPeriod = 0.3f;
    const float InOutElasticPeriod = 0.3f * 1.5f;
    const float HalfPi = MathF.PI / 2;

    /// <summary>
    /// The eased progress at <paramref name="t"/> (clamped to 0..1). <paramref name="overshootOrAmplitude"/>
    /// is how far the Back curves pass their ends, or the amplitude of the Elastic curves (below 1 counts as 1).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = overshootOrAmplitude;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t == 0 ? 0 : t == 1 ? 1
                : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, 10 - 20 * t)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2,
            Ease.InBack => InBack(t, s),
            Ease.OutBack => 1 - InBack(1 - t, s),
            Ease.InOutBack => t < 0.5f ? InBack(2 * t, s * 1.525f) / 2 : 1 - InBack(2 - 2 * t, s * 1.525f) / 2,
            Ease.InElastic => InElastic(t, s, ElasticPeriod),
            Ease.OutElastic => OutElastic(t, s, ElasticPeriod),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2 * t, s, InOutElasticPeriod) / 2
                : (1 + OutElastic(2 * t - 1, s, InOutElasticPeriod)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing."),
        };
    }

    static float In(float t, int power) => Pow(t, power);
    static float Out(float t, int power) => 1 - Pow(1 - t, power);
    static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2 * t, power) / 2 : 1 - Pow(2 - 2 * t, power) / 2;

    static float Pow(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++) result *= x;
        return result;
    }

    static float InBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    static float InElastic(float t, float amplitude, float period)
    {
        if (t == 0) return 0;
        if (t == 1) return 1;
        var shift = ElasticShift(ref amplitude, period);
        t -= 1;
        return -(amplitude * MathF.Pow(2, 10 * t) * MathF.Sin((t - shift) * (2 * MathF.PI) / period));
    }

    static float OutElastic(float t, float amplitude, float period)
    {
        if (t == 0) return 0;
        if (t == 1) return 1;
        var shift = ElasticShift(ref amplitude, period);
        return amplitude * MathF.Pow(2, -10 * t) * MathF.Sin((t - shift) * (2 * MathF.PI) / period) + 1;
    }

    // The phase that makes the curve meet its ends. An amplitude below 1 could not reach them, so it counts as 1.
    static float ElasticShift(ref float amplitude, float period)
    {
        if (amplitude >= 1) return period / (2 * MathF.PI) * MathF.Asin(1 / amplitude);
        amplitude = 1;
        return period / 4;
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}

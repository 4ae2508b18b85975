namespace Wordspan.Engine;

/// <summary>An axis-aligned box in world space, from its lowest corner to its highest.</summary>
public readonly record struct Bounds(Vec3 Min, Vec3 Max)
{
    /// <summary>
    /// How deep two boxes must interpenetrate on every axis to overlap. Boxes that only share a face do not
    /// overlap: board cells sit edge to edge, and a piece must overlap only the cells it truly covers, even
    /// when rounding leaves neighbours a hair apart or a hair inside each other.
    /// </summary>
    public const float ContactTolerance = 1e-4f;

    /// <summary>A box that holds nothing and overlaps nothing.</summary>
    public static readonly Bounds Empty = new(new Vec3(float.PositiveInfinity), new Vec3(float.NegativeInfinity));

    public Vec3 Center => (Min + Max) * 0.5f;
    public Vec3 Size => Max - Min;

    /// <summary>True for a point inside the box or on its surface.</summary>
    public bool Contains(Vec3 p) =>
        p.x >= Min.x && p.x <= Max.x && p.y >= Min.y && p.y <= Max.y && p.z >= Min.z && p.z <= Max.z;

    /// <summary>True when the boxes interpenetrate by more than <see cref="ContactTolerance"/> on all three axes.</summary>
    public bool Overlaps(in Bounds other) =>
        Deeper(Min.x, Max.x, other.Min.x, other.Max.x)
        && Deeper(Min.y, Max.y, other.Min.y, other.Max.y)
        && Deeper(Min.z, Max.z, other.Min.z, other.Max.z);

    /// <summary>
    /// The distance along <paramref name="direction"/> (a unit vector) at which a ray from <paramref name="origin"/>
    /// enters the box. A box that contains the origin, on its surface included, is not entered.
    /// </summary>
    public bool IntersectRay(Vec3 origin, Vec3 direction, out float distance)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        distance = 0;
        if (!Slab(origin.x, direction.x, Min.x, Max.x, ref enter, ref exit)
            || !Slab(origin.y, direction.y, Min.y, Max.y, ref enter, ref exit)
            || !Slab(origin.z, direction.z, Min.z, Max.z, ref enter, ref exit)
            || enter > exit || enter <= 0)
            return false;
        distance = enter;
        return true;
    }

    static bool Deeper(float minA, float maxA, float minB, float maxB) =>
        maxA - minB > ContactTolerance && maxB - minA > ContactTolerance;

    /// <summary>Narrows [enter, exit] to where the ray lies between the two planes of one axis.</summary>
    static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (direction == 0) return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return true;
    }
}

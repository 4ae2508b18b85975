namespace Wordspan.Engine;

/// <summary>Where new particles start and which way they fly, in the effect's local space.</summary>
public enum EmitterShape
{
    /// <summary>From the origin, in every direction.</summary>
    Point,

    /// <summary>From inside a ball of the effect's radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the effect's radius across the local y axis, upwards within the cone angle of +y.</summary>
    Cone,

    /// <summary>From a disc of the effect's radius in the local x-y plane (facing the camera), outwards within that plane.</summary>
    Disc,
}

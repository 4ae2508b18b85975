/*
 * Fails a test when two points lie farther apart than the tolerance; a distance equal to it
 * passes.
 */
namespace Wordspan.Engine.Tests.Tweening;

static class VecAssert
{
    public static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f)
    {
        if (Vec3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} within {tolerance}, got {actual}.");
    }
}

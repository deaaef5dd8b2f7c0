/*
 * Tolerance checks shared by the maths tests, with the limit itself allowed. SameRotation takes
 * the absolute dot product and expects unit quaternions, for which equal rotations give 1.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

internal static class MathAssert
{
    /// <summary>
    /// NaN fails, because a comparison with it is false.
    /// </summary>
    public static void Close(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation: q and −q turn everything the same way.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-6f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
}

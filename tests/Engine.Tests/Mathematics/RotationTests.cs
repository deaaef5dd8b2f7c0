/*
 * Checks the quaternion operations of GameMath, and the Slerp of vectors, mostly by turning from
 * the identity towards one shared 90 degree yaw. Expected results are built with Euler and
 * compared by MathAssert.SameRotation, which ignores the sign of a quaternion. Lerp and Slerp are
 * kept apart by their values at a quarter of the way: 21.598 degrees against 22.5.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationTests
{
    private static readonly Quaternion Yaw90 = GameMath.Euler(0, 90, 0);

    /// <summary>
    /// At t = 0.25 the blend has y = 0.17678 and w = 0.92678, and twice atan(y / w) is 21.598
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(0.25f, 21.598f)] // component-wise blend, not constant angular speed
    [InlineData(-1f, 0f)]
    [InlineData(3f, 90f)]
    public void Quaternion_Lerp_blends_components_with_t_clamped_then_normalises(float t, float expectedDegrees)
    {
        var q = GameMath.Lerp(Quaternion.Identity, Yaw90, t);

        MathAssert.Close(1f, q.Length(), 1e-5f);
        MathAssert.SameRotation(GameMath.Euler(0, expectedDegrees, 0), q);
    }

    [Fact]
    public void Quaternion_Lerp_takes_the_short_way_whatever_the_sign_of_the_goal()
    {
        // The negated goal is the same rotation but has a negative dot product with the identity.
        // Blending it unflipped would give a yaw of -135 instead of 45.
        var q = GameMath.Lerp(Quaternion.Identity, Quaternion.Negate(Yaw90), 0.5f);

        MathAssert.SameRotation(GameMath.Euler(0, 45, 0), q);
    }

    [Theory]
    [InlineData(0.25f, 22.5f)]
    [InlineData(2f, 90f)]
    public void Quaternion_Slerp_turns_at_constant_speed_with_t_clamped(float t, float expectedDegrees) =>
        MathAssert.SameRotation(GameMath.Euler(0, expectedDegrees, 0), GameMath.Slerp(Quaternion.Identity, Yaw90, t));

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(500f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowards_turns_by_at_most_the_step(float step, float expectedDegrees)
    {
        // A step of 500 stops at the goal, 90 degrees away, and a step of 0 stays at the start.
        var q = GameMath.RotateTowards(Quaternion.Identity, Yaw90, step);

        MathAssert.SameRotation(GameMath.Euler(0, expectedDegrees, 0), q);
        MathAssert.Close(expectedDegrees, GameMath.Angle(Quaternion.Identity, q), 0.05f);
    }

    [Fact]
    public void Angle_between_rotations_is_the_smallest_turn()
    {
        MathAssert.Close(90f, GameMath.Angle(Quaternion.Identity, Yaw90), 0.01f);
        MathAssert.Close(90f, GameMath.Angle(Quaternion.Identity, GameMath.Euler(0, -90, 0)), 0.01f);
        // Without ignoring the sign, these two equal rotations would measure 360 degrees apart.
        Assert.Equal(0f, GameMath.Angle(Yaw90, Quaternion.Negate(Yaw90)));
    }

    [Fact]
    public void AngleAxis_and_FromToRotation_agree_with_Euler()
    {
        // The axis and the target direction have lengths 3 and 2, so both functions must work from
        // direction alone.
        MathAssert.SameRotation(Yaw90, GameMath.AngleAxis(90f, Vector3.UnitY * 3f));
        MathAssert.SameRotation(Yaw90, GameMath.FromToRotation(Vector3.UnitZ, Vector3.UnitX * 2f));
        // Between opposite directions many half turns fit, so only where the vector lands is
        // checked, not the axis used.
        MathAssert.Close(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, GameMath.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ)));
    }

    public static TheoryData<Vector3, Vector3, float, Vector3> VectorSlerps => new()
    {
        // Direction turns spherically, length blends linearly.
        { Vector3.UnitX, new(0, 0, 2), 0.5f, new(1.06066f, 0, 1.06066f) },
        { Vector3.UnitY, Vector3.UnitX, 1f / 3f, new(0.5f, 0.8660254f, 0) },
        { Vector3.UnitY, Vector3.UnitX, 5f, Vector3.UnitX },
        { new(0, 2, 0), new(0, 4, 0), 0.5f, new(0, 3, 0) },
        { Vector3.Zero, new(0, 4, 0), 0.25f, new(0, 1, 0) },
    };

    /// <summary>
    /// In the first row the length is halfway from 1 to 2, so 1.5, and at 45 degrees each component
    /// is 1.5 × 0.70711 = 1.06066. A zero vector has no direction, so the last row takes the other
    /// one's and has length 4 × 0.25 = 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(VectorSlerps))]
    public void Vector_Slerp_turns_directions_and_blends_lengths(Vector3 a, Vector3 b, float t, Vector3 expected) =>
        MathAssert.Close(expected, GameMath.Slerp(a, b, t));

    [Fact]
    public void Vector_Slerp_between_opposite_directions_stays_unit_length()
    {
        // The plane of the turn is not determined here, so only the length and the right angle to
        // the start are checked.
        var halfway = GameMath.Slerp(Vector3.UnitY, -Vector3.UnitY, 0.5f);

        MathAssert.Close(1f, halfway.Length());
        MathAssert.Close(0f, halfway.Y);
    }
}

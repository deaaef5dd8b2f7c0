/*
 * Pins how GameMath treats angles in degrees: differences and turns take the short way across the
 * 0/360 seam, while angles between vectors depend on direction alone. LerpAngle and
 * MoveTowardsAngle expect results that follow from the signed difference checked first.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class AngleTests
{
    /// <summary>
    /// The result lies in (-180, 180]: a half turn comes out as +180 even for a target of -180, and
    /// 181 becomes -179.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 45f, 45f)]
    [InlineData(30f, 30f, 0f)]
    [InlineData(0f, 181f, -179f)]
    public void DeltaAngle_is_the_shortest_signed_difference(float current, float target, float expected) =>
        MathAssert.Close(expected, GameMath.DeltaAngle(current, target));

    /// <summary>
    /// From 10 to 350 the difference is -20, a quarter of which gives 5. The first row expects 360,
    /// so the result is not wrapped.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.25f, 5f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngle_goes_the_short_way_with_t_clamped(float a, float b, float t, float expected) =>
        MathAssert.Close(expected, GameMath.LerpAngle(a, b, t));

    /// <summary>
    /// With a gap of 20 and a step of 30 the result is the target, 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(0f, 90f, 100f, 90f)]
    public void MoveTowardsAngle_turns_the_short_way_by_at_most_the_step(float current, float target, float step, float expected) =>
        MathAssert.Close(expected, GameMath.MoveTowardsAngle(current, target, step));

    public static TheoryData<Vector3, Vector3, float> VectorAngles => new()
    {
        { Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, new(1, 1, 0), 45f },
        { new(2, 0, 0), new(-3, 0, 0), 180f },
        { Vector3.UnitZ, Vector3.UnitZ * 4f, 0f },
        { Vector3.Zero, Vector3.UnitZ, 0f },
    };

    [Theory]
    [MemberData(nameof(VectorAngles))]
    public void Angle_between_directions_ignores_their_lengths(Vector3 from, Vector3 to, float expected) =>
        MathAssert.Close(expected, GameMath.Angle(from, to), 0.01f);

    /// <summary>
    /// The sign depends on the order of the two directions.
    /// </summary>
    [Fact]
    public void SignedAngle_follows_the_yaw_convention()
    {
        // A yaw of +90 turns forward to the right, so forward-to-right is +90 about up.
        MathAssert.Close(90f, GameMath.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 0.01f);
        MathAssert.Close(-90f, GameMath.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 0.01f);
    }
}

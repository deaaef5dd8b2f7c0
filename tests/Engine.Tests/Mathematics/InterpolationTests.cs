/*
 * Covers the blending and stepping helpers of GameMath for floats and points: which ones clamp,
 * what an empty range gives, and when a move counts as finished. MoveTowards and NearlyEqual are
 * also tested together, as a loop that steps until the goal is reached.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class InterpolationTests
{
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(10f, 0f, 0.5f, 5f)]
    public void Lerp_clamps_t_to_0_to_1(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, GameMath.Lerp(a, b, t));
        // The vector overload gets the same numbers with y mirrored, so one row checks both
        // directions of travel.
        MathAssert.Close(new Vector3(expected, -expected, 0f), GameMath.Lerp(new Vector3(a, -a, 0f), new Vector3(b, -b, 0f), t));
    }

    [Fact]
    public void LerpUnclamped_extrapolates()
    {
        Assert.Equal(20f, GameMath.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(new Vector3(-5f, 0f, 0f), GameMath.LerpUnclamped(Vector3.Zero, new Vector3(10f, 0f, 0f), -0.5f));
    }

    /// <summary>
    /// Falling ranges work because both differences change sign: from 20 to 10, the value 12 gives
    /// -8 / -10 = 0.8. An empty range gives 0 even when the value lies outside it, rather than a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(20f, 10f, 12f, 0.8f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(5f, 5f, 5f, 0f)]
    [InlineData(5f, 5f, 9f, 0f)]
    [InlineData(90f, 67.5f, 78.75f, 0.5f)]
    public void InverseLerp_is_clamped_and_0_for_an_empty_range(float a, float b, float value, float expected) =>
        MathAssert.Close(expected, GameMath.InverseLerp(a, b, value), 1e-6f);

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void Clamp01_keeps_values_in_the_unit_range(float value, float expected) =>
        Assert.Equal(expected, GameMath.Clamp01(value));

    /// <summary>
    /// The length itself is excluded, so 360 wraps to 0; 725 loses two turns and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 360f, 359f)]
    [InlineData(725f, 360f, 5f)]
    [InlineData(360f, 360f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        MathAssert.Close(expected, GameMath.Repeat(t, length));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(5f, 5f, 0f, 5f)]
    public void MoveTowards_steps_by_at_most_the_step_and_never_past_the_goal(float current, float target, float step, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(current, target, step));

    /// <summary>
    /// The distance to (3, 4, 0) is 5, so a step of 2 covers two fifths of each axis. The third row
    /// starts on the goal, where there is no direction to normalise.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> VectorMoves => new()
    {
        { Vector3.Zero, new(3, 4, 0), 2f, new(1.2f, 1.6f, 0) },
        { Vector3.Zero, new(3, 4, 0), 5f, new(3, 4, 0) },
        { new(1, 1, 1), new(1, 1, 1), 0f, new(1, 1, 1) },
        { new(0, 0, 10), Vector3.Zero, 2.5f, new(0, 0, 7.5f) },
    };

    [Theory]
    [MemberData(nameof(VectorMoves))]
    public void MoveTowards_for_points_goes_in_a_straight_line(Vector3 current, Vector3 target, float step, Vector3 expected) =>
        MathAssert.Close(expected, GameMath.MoveTowards(current, target, step), 1e-6f);

    [Fact]
    public void MoveTowards_lands_exactly_on_the_goal_so_points_compare_equal()
    {
        var position = new Vector3(0.1f, 0.2f, 0.3f);
        var goal = new Vector3(17.3f, -4.1f, 9.9f);
        // The distance is about 20.2 and a step about 0.83, so some 25 steps suffice; the bound of
        // 1000 only stops a failing loop from hanging.
        for (var i = 0; i < 1000 && !GameMath.NearlyEqual(position, goal); i++)
        {
            position = GameMath.MoveTowards(position, goal, 50f * (1f / 60f));
        }

        Assert.Equal(goal, position);
    }

    /// <summary>
    /// The first two offsets square to about 8.1e-11 and 1.21e-10, either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(9e-6f, true)]
    [InlineData(1.1e-5f, false)]
    [InlineData(0f, true)]
    public void Points_are_equal_when_their_squared_distance_is_below_1e_10(float offset, bool expected) =>
        Assert.Equal(expected, GameMath.NearlyEqual(new Vector3(5f, 5f, 5f), new Vector3(5f, 5f + offset, 5f)));
}

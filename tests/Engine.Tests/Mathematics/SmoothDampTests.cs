/*
 * Pins SmoothDamp, which moves a value towards a goal and keeps its speed in a ref velocity that
 * the caller must carry from step to step. One step is checked against hand-worked numbers, which
 * the vector and angle tests reuse scaled by their distance. The others cover overshoot, long
 * runs, and zero smoothing time or step.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class SmoothDampTests
{
    // From rest, smoothing time 1 s, a step of 0.1 s: omega 2, x 0.2, decay 1/1.22108 = 0.818947.
    [Fact]
    public void One_step_from_rest_matches_the_spring_by_hand()
    {
        var velocity = 0f;
        // Value is 1 - (1 + 0.2) × 0.818947 = 0.01726, and velocity is 2 × 0.2 × 0.818947 =
        // 0.32758.
        var value = GameMath.SmoothDamp(0f, 1f, ref velocity, 1f, 0.1f);

        MathAssert.Close(0.0172634f, value, 1e-6f);
        MathAssert.Close(0.3275789f, velocity, 1e-6f);
    }

    [Fact]
    public void Vectors_move_like_scalars_along_each_axis()
    {
        var velocity = Vector3.Zero;
        var value = GameMath.SmoothDamp(Vector3.Zero, new Vector3(1f, 0f, -2f), ref velocity, 1f, 0.1f);

        // The z goal is -2, so its value and velocity are -2 times the scalar ones.
        MathAssert.Close(new Vector3(0.0172634f, 0f, -0.0345268f), value, 1e-6f);
        MathAssert.Close(new Vector3(0.3275789f, 0f, -0.6551577f), velocity, 1e-6f);
    }

    [Fact]
    public void A_fast_approach_stops_at_the_goal_instead_of_overshooting()
    {
        // At speed 100 a step of 0.1 would travel about 10, far past the goal at 1. The result
        // must be exactly the goal with the velocity cleared, or the next step would carry on
        // beyond it.
        var velocity = 100f;
        var vectorVelocity = new Vector3(0f, 0f, 100f);

        Assert.Equal(1f, GameMath.SmoothDamp(0f, 1f, ref velocity, 1f, 0.1f));
        Assert.Equal(0f, velocity);
        Assert.Equal(Vector3.UnitZ, GameMath.SmoothDamp(Vector3.Zero, Vector3.UnitZ, ref vectorVelocity, 1f, 0.1f));
        Assert.Equal(Vector3.Zero, vectorVelocity);
    }

    /// <summary>
    /// Includes a step longer than the smoothing time, and a smoothing time of 0, which must not
    /// break the division by it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(1f, 1f / 60f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0f, 1f / 30f)]
    public void It_rises_steadily_to_the_goal_without_passing_it(float smoothTime, float step)
    {
        var value = 0f;
        var velocity = 0f;
        for (var i = 0; i < 2000; i++)
        {
            var next = GameMath.SmoothDamp(value, 1f, ref velocity, smoothTime, step);
            // The previous value is the lower bound, so any step backwards fails as well as
            // passing 1.
            Assert.InRange(next, value, 1f);
            value = next;
        }

        MathAssert.Close(1f, value, 1e-3f);
    }

    [Fact]
    public void There_is_no_speed_limit_and_no_time_means_no_change()
    {
        var velocity = 0f;
        Assert.True(GameMath.SmoothDamp(0f, 1e6f, ref velocity, 0.1f, 0.1f) > 5e5f);

        velocity = 3f;
        Assert.Equal(0.5f, GameMath.SmoothDamp(0.5f, 1f, ref velocity, 1f, 0f));
        Assert.Equal(3f, velocity);
    }

    [Fact]
    public void SmoothDampAngle_goes_the_short_way_round()
    {
        var velocity = 0f;
        var value = GameMath.SmoothDampAngle(350f, 10f, ref velocity, 1f, 0.1f);

        // The gap is +20 through 360, so the step is 20 times the scalar one and the result stays
        // above 350.
        MathAssert.Close(350f + 20f * 0.0172634f, value, 1e-3f);
        Assert.True(velocity > 0f);
    }
}

using System.Numerics;

namespace Game.Vehicle.Sensors;

/// <summary>
/// Where a point of the car goes when it backs up with its front wheels held at one angle (the bicycle
/// model: the rear axle's middle turns about a centre level with it, one wheelbase over the tangent of
/// the steer angle to the side). Positions are on the ground, in the car's frame (x right, z forward) with
/// the origin at the middle of the rear axle where the car stands now.
/// </summary>
public static class ReversePath
{
    /// <summary>The path's curvature (1 / turning radius of the rear axle's middle), per metre; positive turns right.</summary>
    public static float Curvature(float wheelbase, float steerDegrees) =>
        wheelbase > 0f ? MathF.Tan(steerDegrees * (MathF.PI / 180f)) / wheelbase : 0f;

    /// <summary>
    /// How far the rear axle's middle backs before the point <paramref name="lateral"/> metres right of it
    /// is <paramref name="distance"/> metres behind where the axle stands now: where that point's track
    /// crosses a line across the car, such as its rear bumper. A track that never gets that far back (a
    /// point beyond the turning centre) gives the straight-line answer.
    /// </summary>
    public static float BackToDepth(float curvature, float distance, float lateral)
    {
        var reach = 1f - (lateral * curvature);
        if (MathF.Abs(distance * curvature) < 1e-5f || reach <= 0f)
        {
            return distance;
        }

        var sine = distance * curvature / reach;
        return MathF.Abs(sine) > 1f ? distance : MathF.Asin(sine) / curvature;
    }

    /// <summary>
    /// Where the point <paramref name="lateral"/> metres right of the rear axle's middle is once the car
    /// has backed <paramref name="back"/> metres, and the car's right there (x, z).
    /// </summary>
    public static Vector2 PointBehind(float curvature, float back, float lateral, out Vector2 right)
    {
        var turned = back * curvature;
        float x, z;
        if (MathF.Abs(turned) < 1e-4f)
        {
            // Nearly straight: the first terms of the arc, which the exact form loses to rounding.
            x = back * turned / 2f;
            z = -back;
        }
        else
        {
            x = (1f - MathF.Cos(turned)) / curvature;
            z = -MathF.Sin(turned) / curvature;
        }

        right = new Vector2(MathF.Cos(turned), MathF.Sin(turned));
        return new Vector2(x + (lateral * right.X), z + (lateral * right.Y));
    }
}

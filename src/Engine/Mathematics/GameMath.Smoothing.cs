using System.Numerics;

namespace Engine.Mathematics;

public static partial class GameMath
{
    /// <summary>
    /// Critically damped spring toward <paramref name="target"/>: eases in without overshooting it.
    /// <paramref name="velocity"/> carries the spring's rate from call to call. No speed limit.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var exp = SpringDecay(omega * deltaTime);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;

        // The polynomial stands in for e^-x and can carry the value past the goal: stop there instead.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var exp = SpringDecay(omega * deltaTime);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;

        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>Critically damped smoothing of an angle in degrees, the short way round.</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime);

    private static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}

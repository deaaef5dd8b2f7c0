using System.Numerics;

namespace Engine.Mathematics;

public static partial class GameMath
{
    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>Component-wise blend, t clamped to [0, 1], then normalised; goes the short way round.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = Quaternion.Negate(b);
        }

        var blend = new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        var lengthSquared = blend.LengthSquared();
        return lengthSquared < 1e-12f ? Quaternion.Identity : Quaternion.Multiply(blend, 1f / MathF.Sqrt(lengthSquared));
    }

    /// <summary>Spherical blend of rotations at constant angular speed, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Clamp01(t)));

    /// <summary>The angle in degrees of the smallest rotation taking <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the relative rotation stays precise for small angles, where acos of a dot near 1 does not.
        var relative = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sinHalf = MathF.Sqrt(relative.X * relative.X + relative.Y * relative.Y + relative.Z * relative.Z);
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(relative.W)) * Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-4f)
        {
            return to;
        }

        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>The smallest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(AnyPerpendicular(a), MathF.PI);
        }

        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>
    /// Blends directions spherically and lengths linearly, t clamped to [0, 1]: turning a direction
    /// toward another keeps it a unit vector all the way.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA < 1e-6f || lengthB < 1e-6f)
        {
            return LerpUnclamped(a, b, t);
        }

        var directionA = a / lengthA;
        var directionB = b / lengthB;
        var cos = Math.Clamp(Vector3.Dot(directionA, directionB), -1f, 1f);
        Vector3 direction;
        if (cos > 0.9995f)
        {
            direction = Vector3.Normalize(LerpUnclamped(directionA, directionB, t));
        }
        else
        {
            var toward = directionB - directionA * cos;
            toward = toward.LengthSquared() < 1e-12f ? AnyPerpendicular(directionA) : Vector3.Normalize(toward);
            var angle = MathF.Acos(cos) * t;
            direction = directionA * MathF.Cos(angle) + toward * MathF.Sin(angle);
        }

        return direction * LerpUnclamped(lengthA, lengthB, t);
    }

    private static Vector3 AnyPerpendicular(Vector3 unit)
    {
        var helper = MathF.Abs(unit.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(unit, helper));
    }
}

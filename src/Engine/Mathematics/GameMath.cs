using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Math helpers for moving things and cameras. Angles are in degrees; Euler angles
/// apply roll about z, then pitch about x, then yaw about y, in a left-handed world (x right, y up, z forward).
/// </summary>
public static partial class GameMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The rotation for Euler angles in degrees: roll (z), then pitch (x), then yaw (y).</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Euler angles in degrees, each in [0, 360), such that <c>Euler(ToEuler(q))</c> is q.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);

        // The forward axis's length in the ground plane is cos(pitch); atan2 keeps pitch exact near ±90,
        // where asin of a value near 1 loses most of its digits.
        var forwardX = 2f * (q.X * q.Z + q.W * q.Y);
        var forwardZ = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        var cosPitch = MathF.Sqrt(forwardX * forwardX + forwardZ * forwardZ);
        float x, y, z;
        if (cosPitch < 5e-4f)
        {
            // Gimbal lock: fold roll into yaw.
            x = MathF.CopySign(MathF.PI / 2f, sinPitch);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        else
        {
            x = MathF.Atan2(sinPitch, cosPitch);
            y = MathF.Atan2(forwardX, forwardZ);
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>
    /// The rotation whose forward (+z) is <paramref name="forward"/> and whose up is as close to
    /// <paramref name="up"/> as possible. A zero forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Forward is parallel to the hint: any up perpendicular to it will do.
            var alternative = MathF.Abs(z.Y) < 0.999f ? Vector3.UnitY : Vector3.UnitZ;
            x = Vector3.Cross(alternative, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    private static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 360f ? 0f : d;
    }
}

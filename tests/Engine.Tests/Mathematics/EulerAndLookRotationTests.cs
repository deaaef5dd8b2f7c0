/*
 * Fixes the rotation conventions of GameMath: what Euler angles mean, how ToEuler reads them back,
 * and how LookRotation picks its axes. The Turns table sets the signs and the order by hand, and
 * later tests build on it by using Euler to state expected rotations. A change of convention
 * therefore shows first in the Turns cases. Rotations are mostly compared as rotations, because
 * several angle triples can name the same one.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class EulerAndLookRotationTests
{
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    // Left-handed, x right, y up, z forward: positive yaw turns forward to the right, positive pitch
    // looks down, positive roll tips the top to the left. Mixed angles pin the order roll, pitch, yaw.
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), Forward, Right },
        { new(90, 0, 0), Forward, -Up },
        { new(0, 0, 90), Up, -Right },
        { new(0, 180, 0), Right, -Right },
        { new(90, 90, 0), Up, Right },
        { new(90, 0, 90), Right, Forward },
        { new(0, 90, 90), Up, Forward },
    };

    /// <summary>
    /// Traced for (90, 90, 0) on Up: roll does nothing, pitch carries up to forward, and yaw
    /// carries forward to right. With yaw before pitch, up would stay up under the yaw and end at
    /// forward instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_applies_roll_then_pitch_then_yaw(Vector3 degrees, Vector3 vector, Vector3 expected) =>
        MathAssert.Close(expected, Vector3.Transform(vector, GameMath.Euler(degrees)));

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line, so only their combination
    /// can be recovered. The rows there have roll 0 and expect the whole turn back as yaw. A pitch
    /// of -90 reads back as 270.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerReadBacks => new()
    {
        { new(0, 0, 0), new(0, 0, 0) },
        { new(30, 45, 60), new(30, 45, 60) },
        { new(-30, -45, -60), new(330, 315, 300) },
        { new(0, 370, 0), new(0, 10, 0) },
        { new(10, -720, 0), new(10, 0, 0) },
        { new(89, 20, 10), new(89, 20, 10) },
        { new(90, 30, 0), new(90, 30, 0) },
        { new(-90, 30, 0), new(270, 30, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerReadBacks))]
    public void ToEuler_reads_back_the_angles_wrapped_into_0_to_360(Vector3 degrees, Vector3 expected)
    {
        var read = GameMath.ToEuler(GameMath.Euler(degrees));

        // DeltaAngle compares across the seam, so a reading of 359.99 still matches an expected 0.
        // The range is then checked on its own.
        MathAssert.Close(0f, GameMath.DeltaAngle(expected.X, read.X), 0.05f);
        MathAssert.Close(0f, GameMath.DeltaAngle(expected.Y, read.Y), 0.05f);
        MathAssert.Close(0f, GameMath.DeltaAngle(expected.Z, read.Z), 0.05f);
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.True(a is >= 0f and < 360f, $"{a} is outside [0, 360)"));
    }

    [Theory]
    [InlineData(89.5f, 20f, 10f)]
    [InlineData(89.9f, 20f, 10f)]
    [InlineData(89.99f, 20f, 10f)]
    [InlineData(89.97f, -70f, 35f)]
    [InlineData(-89.9f, 200f, -40f)]
    public void ToEuler_stays_exact_next_to_gimbal_lock(float x, float y, float z)
    {
        var q = GameMath.Euler(x, y, z);

        // Compares the rebuilt rotation rather than the angles, since close to a pitch of 90 a
        // tiny change in the quaternion can move yaw and roll a lot while the rotation hardly
        // changes.
        MathAssert.Close(0f, GameMath.Angle(q, GameMath.Euler(GameMath.ToEuler(q))), 0.01f);
    }

    [Fact]
    public void Euler_and_ToEuler_round_trip_every_rotation_including_gimbal_lock()
    {
        // The grid has 13 × 9 × 7 = 819 rotations and hits pitch -90 and 90 exactly.
        for (var x = -180; x <= 180; x += 30)
        {
            for (var y = -180; y <= 180; y += 45)
            {
                for (var z = -180; z <= 180; z += 60)
                {
                    var q = GameMath.Euler(x, y, z);
                    MathAssert.SameRotation(q, GameMath.Euler(GameMath.ToEuler(q)));
                }
            }
        }
    }

    public static TheoryData<Vector3, Vector3, Quaternion> Looks => new()
    {
        { Forward, Up, Quaternion.Identity },
        { Right, Up, GameMath.Euler(0, 90, 0) },
        { -Forward, Up, GameMath.Euler(0, 180, 0) },
        { -Up, Forward, GameMath.Euler(90, 0, 0) },
        { Forward, Right, GameMath.Euler(0, 0, -90) },
        { new(1, 0, 1), new(0, 5, 0), GameMath.Euler(0, 45, 0) },
    };

    /// <summary>
    /// Looking along -Up with Forward as the hint is a pitch of 90, which takes forward to down and
    /// up to forward. The last row shows that neither input has to be unit length.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotation_matches_the_rotation_built_from_angles(Vector3 forward, Vector3 up, Quaternion expected) =>
        MathAssert.SameRotation(expected, GameMath.LookRotation(forward, up));

    /// <summary>
    /// The last four rows give no usable up: the hint is parallel or opposite to forward, or zero.
    /// A valid rotation is still required.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookHints => new()
    {
        { new(1, 2, 3), Up },
        { new(0, 0, 1), new(0.3f, 1, 0.2f) },
        { new(0, 1, 0), Up },
        { new(0, -2, 0), Up },
        { new(4, 0, 0), new(-4, 0, 0) },
        { new(1, 1, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(LookHints))]
    public void LookRotation_faces_forward_with_up_as_close_to_the_hint_as_possible(Vector3 forward, Vector3 hint)
    {
        var q = GameMath.LookRotation(forward, hint);
        var up = Vector3.Transform(Up, q);
        var direction = Vector3.Normalize(forward);

        MathAssert.Close(1f, q.Length());
        MathAssert.Close(direction, Vector3.Transform(Forward, q));
        MathAssert.Close(0f, Vector3.Dot(up, direction));
        // Removes the part of the hint along the view direction. For forward (0, 0, 1) and hint
        // (0.3, 1, 0.2) this leaves (0.3, 1, 0), whose direction is the expected up. If almost
        // nothing is left, the roll is open and only the checks above apply.
        var hintAcross = hint - Vector3.Dot(hint, direction) * direction;
        if (hintAcross.LengthSquared() > 1e-6f)
        {
            MathAssert.Close(Vector3.Normalize(hintAcross), up);
        }
    }

    [Fact]
    public void LookRotation_of_a_zero_direction_is_the_identity() =>
        Assert.Equal(Quaternion.Identity, GameMath.LookRotation(Vector3.Zero, Up));
}

using System.Numerics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>Keeps a rigid body and its transform in step: who moved, and how the other follows.</summary>
internal static class BodyPoseSync
{
    private const float TeleportTolerance = 1e-4f;

    public static void ResetPoses(RigidBody rb, Vector3 position, Quaternion rotation)
    {
        rb.PreviousPosition = rb.CurrentPosition = position;
        rb.PreviousRotation = rb.CurrentRotation = rotation;
        Remember(rb);
    }

    /// <summary>
    /// Notices a transform moved by something other than this body. An ancestor's move carries the
    /// body along (motion since the last step is kept for the wheels); a move of the object itself
    /// puts the body exactly there.
    /// </summary>
    public static void CatchOutsideMotion(RigidBody rb)
    {
        var t = rb.Transform;
        if (t.Version == rb.WrittenVersion)
        {
            return;
        }

        var position = t.Position;
        var rotation = t.Rotation;
        if (t.LocalPosition == rb.WrittenLocalPosition && t.LocalRotation == rb.WrittenLocalRotation)
        {
            var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(rb.WrittenRotation));
            Carry(rb, rb.WrittenPosition, position, turn);
        }
        else if (Vector3.DistanceSquared(position, rb.WrittenPosition) > TeleportTolerance * TeleportTolerance ||
                 MathF.Abs(Quaternion.Dot(rotation, rb.WrittenRotation)) < 1f - TeleportTolerance)
        {
            Teleport(rb, position, rotation);
            return;
        }

        Remember(rb);
    }

    /// <summary>Puts the body at an object pose with no interpolation back to where it was.</summary>
    public static void Teleport(RigidBody rb, Vector3 position, Quaternion rotation)
    {
        var body = rb.Body!;
        body.Orientation = rotation;
        body.Position = position + Vector3.Transform(rb.CenterOfMass, rotation);
        UpdateBounds(rb);
        rb.Wake();
        ResetPoses(rb, position, rotation);
    }

    /// <summary>Writes an object pose to the transform and remembers it as the body's own write.</summary>
    public static void Write(RigidBody rb, Vector3 position, Quaternion rotation)
    {
        var t = rb.Transform;
        if (t.Version == rb.WrittenVersion && position == rb.WrittenPosition && rotation == rb.WrittenRotation)
        {
            return;
        }

        if (t.Parent is { } parent)
        {
            t.SetLocalPositionAndRotation(parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation);
        }
        else
        {
            t.SetLocalPositionAndRotation(position, rotation);
        }

        Remember(rb);
        rb.WrittenPosition = position;
        rb.WrittenRotation = rotation;
    }

    /// <summary>Sets a kinematic body's velocities so that this step ends at its transform's pose.</summary>
    public static void DriveKinematic(RigidBody rb, JitterBody body, float dt)
    {
        var t = rb.Transform;
        var rotation = t.Rotation;
        var target = t.Position + Vector3.Transform(rb.CenterOfMass, rotation);
        VelocityToward(body, target, rotation, dt, out var v, out var w);
        body.Velocity = v;
        body.AngularVelocity = w;
        rb.KinematicVelocity = v;
        rb.KinematicAngularVelocity = w;
        if (!body.IsActive && (v != Vector3.Zero || w != Vector3.Zero))
        {
            body.SetActivationState(true);
        }
    }

    public static void VelocityToward(JitterBody body, Vector3 position, Quaternion rotation, float dt, out Vector3 velocity, out Vector3 angularVelocity)
    {
        velocity = (position - (Vector3)body.Position) / dt;
        var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(body.Orientation));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        if (sinHalf < 1e-7f)
        {
            angularVelocity = Vector3.Zero;
            return;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        angularVelocity = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private static void Carry(RigidBody rb, Vector3 from, Vector3 to, Quaternion turn)
    {
        var body = rb.Body!;
        var com = (Vector3)body.Position;
        body.Position = to + Vector3.Transform(com - from, turn);
        body.Orientation = Quaternion.Normalize(turn * body.Orientation);
        body.Velocity = Vector3.Transform(body.Velocity, turn);
        body.AngularVelocity = Vector3.Transform(body.AngularVelocity, turn);
        UpdateBounds(rb);
        rb.PreviousPosition = to + Vector3.Transform(rb.PreviousPosition - from, turn);
        rb.PreviousRotation = Quaternion.Normalize(turn * rb.PreviousRotation);
        rb.CurrentPosition = to + Vector3.Transform(rb.CurrentPosition - from, turn);
        rb.CurrentRotation = Quaternion.Normalize(turn * rb.CurrentRotation);

        // Compose with what carried it earlier in this step: x -> to + turn (prior(x) - from).
        if (rb.Carried)
        {
            rb.CarryTo = to + Vector3.Transform(rb.CarryTo - from, turn);
            rb.CarryRotation = Quaternion.Normalize(turn * rb.CarryRotation);
        }
        else
        {
            rb.Carried = true;
            rb.CarryFrom = from;
            rb.CarryTo = to;
            rb.CarryRotation = turn;
        }
    }

    private static void Remember(RigidBody rb)
    {
        var t = rb.Transform;
        rb.WrittenVersion = t.Version;
        rb.WrittenLocalPosition = t.LocalPosition;
        rb.WrittenLocalRotation = t.LocalRotation;
        rb.WrittenPosition = t.Position;
        rb.WrittenRotation = t.Rotation;
    }

    private static void UpdateBounds(RigidBody rb)
    {
        foreach (var c in rb.Colliders)
        {
            c.Shape?.UpdateWorldBoundingBox();
        }
    }

    /// <summary>The carrier's motion since the last step, as a velocity at a world point.</summary>
    public static Vector3 CarrierVelocity(RigidBody rb, Vector3 point, float dt)
    {
        if (!rb.Carried)
        {
            return Vector3.Zero;
        }

        var moved = rb.CarryTo + Vector3.Transform(point - rb.CarryFrom, rb.CarryRotation);
        return (moved - point) / dt;
    }
}

using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Pushes a wheeled rigid body for one step before the solver runs: suspension along the body's up
/// axis, then gravity, then tyre grip solved as velocity impulses over all wheels together.
/// </summary>
/// <remarks>
/// The damper sees the velocity from before this step's gravity, so a resting car does not sink.
/// A braked wheel whose brake can hold it is solved as locked, tyre and brake together; otherwise a
/// car on a slope creeps while the tiny wheel inertia lets the brake slip a little each pass.
/// </remarks>
internal sealed class WheelSolver
{
    private const int Passes = 8;
    private readonly PhysicsWorld _world;

    // What is under the body's wheels this step, gathered once for all of their rays, and where each ray starts.
    private readonly NearbyColliders _underWheels = new();
    private readonly List<Vector3> _tops = [];

    // The body being solved, as local copies so impulses need no round trips to the solver.
    private Vector3 _com;
    private Quaternion _orientation;
    private Quaternion _inverseOrientation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _inverseMass;
    private JSymmetricMatrix _inverseInertia;

    // Columns of the world-space inverse inertia, worked out once per solve.
    private Vector3 _inverseInertiaX;
    private Vector3 _inverseInertiaY;
    private Vector3 _inverseInertiaZ;

    public WheelSolver(PhysicsWorld world) => _world = world;

    public void Solve(RigidBody rb, float dt)
    {
        var body = rb.Body!;
        _com = body.Position;
        _orientation = body.Orientation;
        _inverseOrientation = Quaternion.Conjugate(_orientation);
        _velocity = body.Velocity;
        _angularVelocity = body.AngularVelocity;
        _inverseMass = 1f / rb.Mass;
        _inverseInertia = body.InverseInertia;
        _inverseInertiaX = RotateInverseInertia(Vector3.UnitX);
        _inverseInertiaY = RotateInverseInertia(Vector3.UnitY);
        _inverseInertiaZ = RotateInverseInertia(Vector3.UnitZ);

        var objectPosition = _com - Vector3.Transform(rb.CenterOfMass, _orientation);
        var rbt = rb.Transform;
        var toBody = Quaternion.Inverse(rbt.Rotation);
        var wheels = rb.Wheels;
        _tops.Clear();
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var wheel in wheels)
        {
            var top = Place(wheel, objectPosition, rbt.Position, toBody);
            var bottom = top - (wheel.Up * Reach(wheel));
            min = Vector3.Min(min, Vector3.Min(top, bottom));
            max = Vector3.Max(max, Vector3.Max(top, bottom));
            _tops.Add(top);
        }

        _world.GatherNearby(min, max, _underWheels, rb);
        for (var i = 0; i < wheels.Count; i++)
        {
            Suspend(rb, wheels[i], _tops[i], dt);
        }

        if (rb.UseGravity)
        {
            _velocity += (Vector3)_world.Gravity * dt;
        }

        foreach (var wheel in wheels)
        {
            PrepareTyre(wheel, dt);
        }

        for (var pass = 0; pass < Passes; pass++)
        {
            foreach (var wheel in wheels)
            {
                if (wheel.IsGrounded)
                {
                    SolveTyre(wheel);
                }
            }
        }

        foreach (var wheel in wheels)
        {
            Finish(wheel, dt);
        }

        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded && wheel.GroundBody is { MotionType: MotionType.Dynamic } ground)
            {
                var onCar = (wheel.Up * wheel.SuspensionImpulse) + (wheel.Forward * wheel.ForwardImpulse) + (wheel.Side * wheel.SideImpulse);
                var reaction = (JVector)(-onCar);
                var at = (JVector)wheel.GroundPoint;
                ground.ApplyImpulse(reaction, at);
            }
        }
    }

    /// <summary>Puts each wheel's trigger ball where the wheel touches down after the step.</summary>
    public static void PlaceTriggerSpheres(List<WheelCollider> wheels)
    {
        foreach (var wheel in wheels)
        {
            if (wheel.AttachedRigidBody is not { Body: { } body } rb)
            {
                continue;
            }

            var orientation = (Quaternion)body.Orientation;
            var objectPosition = (Vector3)body.Position - Vector3.Transform(rb.CenterOfMass, orientation);
            var top = objectPosition + Vector3.Transform(wheel.LocalTop, orientation);
            var up = Vector3.Transform(wheel.LocalUp, orientation);
            wheel.ContactCenter = top - (up * (wheel.SuspensionDistance - MathF.Min(wheel.Compression, wheel.SuspensionDistance)));
        }
    }

    /// <summary>Works out the wheel's place and axes on the body for this step; returns the top of its travel in the world.</summary>
    private Vector3 Place(WheelCollider wheel, Vector3 objectPosition, Vector3 rbPosition, Quaternion toBody)
    {
        // The wheel's place on the body comes from the transforms, which agree with each other even
        // while the interpolation holds them behind the simulation.
        var wt = wheel.Transform;
        var localRotation = toBody * wt.Rotation;
        wheel.LocalTop = Vector3.Transform(wt.TransformPoint(wheel.Center) - rbPosition, toBody);
        wheel.LocalUp = Vector3.Transform(Vector3.UnitY, localRotation);
        wheel.LocalForward = Vector3.Transform(Vector3.UnitZ, localRotation);
        wheel.Up = Vector3.Transform(wheel.LocalUp, _orientation);
        return objectPosition + Vector3.Transform(wheel.LocalTop, _orientation);
    }

    private static float Reach(WheelCollider wheel) => MathF.Max(0f, wheel.SuspensionDistance) + wheel.Radius;

    private void Suspend(RigidBody rb, WheelCollider wheel, Vector3 top, float dt)
    {
        var up = wheel.Up;
        wheel.SuspensionImpulse = 0f;
        wheel.Load = 0f;

        var travel = MathF.Max(0f, wheel.SuspensionDistance);
        var reach = travel + wheel.Radius;
        if (!_underWheels.CastRay(top, -up, reach, out var shape, out var normal, out var distance))
        {
            wheel.IsGrounded = false;
            wheel.GroundBody = null;
            wheel.Compression = 0f;
            return;
        }

        var point = top - (up * distance);
        var n = (Vector3)normal;
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : up;
        wheel.IsGrounded = true;
        wheel.GroundBody = shape.RigidBody;
        wheel.GroundCollider = shape.Owner;
        wheel.GroundPoint = point;
        wheel.GroundNormal = n;
        wheel.Compression = reach - distance;

        var arm = point - _com;
        wheel.GroundVelocity = GroundVelocity(shape.RigidBody, point, dt) - BodyPoseSync.CarrierVelocity(rb, point, dt);
        var relative = Vector3.Dot(_velocity + Vector3.Cross(_angularVelocity, arm) - wheel.GroundVelocity, up);
        var mass = EffectiveMass(arm, up);
        var spring = wheel.Spring * (wheel.Compression - (Math.Clamp(wheel.TargetPosition, 0f, 1f) * travel)) * dt;

        // Damping never more than stops the relative motion: stiff dampers on light cars stay stable.
        var damper = -relative * MathF.Min(wheel.Damper * dt, mass);
        var impulse = MathF.Max(0f, spring + damper);
        ApplyImpulse(up * impulse, arm);
        wheel.SuspensionImpulse = impulse;
        wheel.Load = impulse / dt;
    }

    private void PrepareTyre(WheelCollider wheel, float dt)
    {
        var inertia = SpinInertia(wheel);
        var motorSpin = wheel.MotorTorque * dt / inertia;
        wheel.ForwardImpulse = 0f;
        wheel.SideImpulse = 0f;
        wheel.BrakeImpulse = 0f;
        wheel.BrakeLimit = MathF.Max(0f, wheel.BrakeTorque) * dt;
        if (!wheel.IsGrounded)
        {
            // In the air only the brake acts on the spin.
            wheel.SpinVelocity += motorSpin;
            var stop = wheel.BrakeLimit / inertia;
            wheel.SpinVelocity = MathF.Abs(wheel.SpinVelocity) <= stop ? 0f : wheel.SpinVelocity - (MathF.Sign(wheel.SpinVelocity) * stop);
            return;
        }

        var n = wheel.GroundNormal;
        var steer = Quaternion.CreateFromAxisAngle(wheel.Up, wheel.SteerAngle * (MathF.PI / 180f));
        var heading = Vector3.Transform(Vector3.Transform(wheel.LocalForward, _orientation), steer);
        var forward = heading - (n * Vector3.Dot(heading, n));
        forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : heading;
        var side = Vector3.Normalize(Vector3.Cross(n, forward));
        wheel.Forward = forward;
        wheel.Side = side;

        // Grip acts at the wheel's centre, which keeps the body from rolling over in tight turns.
        wheel.Arm = wheel.GroundPoint + (n * wheel.Radius) - _com;
        wheel.ForwardMass = EffectiveMass(wheel.Arm, forward);
        wheel.SideMass = EffectiveMass(wheel.Arm, side);

        var v = PointVelocity(wheel.Arm) - wheel.GroundVelocity;
        var forwardSlip = Vector3.Dot(v, forward) - (wheel.SpinVelocity * wheel.Radius);
        var sideSlip = Vector3.Dot(v, side);
        wheel.ForwardSlip = forwardSlip;
        wheel.SideSlip = sideSlip;
        wheel.ForwardLimit = wheel.ForwardFriction.Evaluate(forwardSlip) * wheel.Load * dt;
        wheel.SideLimit = wheel.SidewaysFriction.Evaluate(sideSlip) * wheel.Load * dt;
        wheel.BrakeLimit += MathF.Max(0f, wheel.RollingResistance) * wheel.Load * wheel.Radius * dt;

        // The grip comes from the slip the tyre had before this step's torque: a tyre that kept up
        // with the ground keeps its full grip while the solver hands the torque on.
        wheel.SpinVelocity += motorSpin;
    }

    private void SolveTyre(WheelCollider wheel)
    {
        var inertia = SpinInertia(wheel);
        var radius = wheel.Radius;
        var limit = wheel.BrakeLimit;

        // The brake (and rolling resistance) stops the spin as far as it can.
        if (limit > 0f)
        {
            var braked = Math.Clamp(wheel.BrakeImpulse - (wheel.SpinVelocity * inertia), -limit, limit);
            wheel.SpinVelocity += (braked - wheel.BrakeImpulse) / inertia;
            wheel.BrakeImpulse = braked;
        }

        var forwardSpeed = Vector3.Dot(PointVelocity(wheel.Arm) - wheel.GroundVelocity, wheel.Forward);
        var locked = false;
        var applied = 0f;
        if (limit > 0f && MathF.Abs(wheel.BrakeImpulse) < limit * 0.999f)
        {
            // The wheel stands still: hold the car with it, if the brake can take the torque.
            var hold = Accumulate(ref wheel.ForwardImpulse, -forwardSpeed * wheel.ForwardMass, wheel.ForwardLimit);
            if (MathF.Abs(wheel.BrakeImpulse + (hold * radius)) <= limit)
            {
                locked = true;
                wheel.BrakeImpulse += hold * radius;
                applied = hold;
            }
            else
            {
                wheel.ForwardImpulse -= hold;
            }
        }

        if (!locked)
        {
            var slip = forwardSpeed - (wheel.SpinVelocity * radius);
            var mass = 1f / ((1f / MathF.Max(wheel.ForwardMass, 1e-6f)) + (radius * radius / inertia));
            applied = Accumulate(ref wheel.ForwardImpulse, -slip * mass, wheel.ForwardLimit);
            wheel.SpinVelocity -= applied * radius / inertia;
        }

        ApplyImpulse(wheel.Forward * applied, wheel.Arm);

        var sideSpeed = Vector3.Dot(PointVelocity(wheel.Arm) - wheel.GroundVelocity, wheel.Side);
        var side = Accumulate(ref wheel.SideImpulse, -sideSpeed * wheel.SideMass, wheel.SideLimit);
        ApplyImpulse(wheel.Side * side, wheel.Arm);

        // Forward and sideways grip share one budget.
        if (wheel.ForwardLimit > 0f && wheel.SideLimit > 0f)
        {
            var f = wheel.ForwardImpulse / wheel.ForwardLimit;
            var s = wheel.SideImpulse / wheel.SideLimit;
            var e = (f * f) + (s * s);
            if (e > 1f)
            {
                var scale = 1f / MathF.Sqrt(e);
                var df = wheel.ForwardImpulse * (scale - 1f);
                var ds = wheel.SideImpulse * (scale - 1f);
                wheel.ForwardImpulse += df;
                wheel.SideImpulse += ds;
                ApplyImpulse((wheel.Forward * df) + (wheel.Side * ds), wheel.Arm);
                if (locked)
                {
                    wheel.BrakeImpulse += df * radius;
                }
                else
                {
                    wheel.SpinVelocity -= df * radius / inertia;
                }
            }
        }
    }

    private static void Finish(WheelCollider wheel, float dt)
    {
        wheel.SpinAngle = (wheel.SpinAngle + (wheel.SpinVelocity * dt)) % (2f * MathF.PI);
        if (wheel.IsGrounded)
        {
            wheel.GroundHit = new WheelHit(wheel.GroundPoint, wheel.GroundNormal, wheel.Forward, wheel.Side, wheel.Load,
                wheel.ForwardSlip, wheel.SideSlip, wheel.GroundCollider!);
        }
        else
        {
            wheel.GroundCollider = null;
            wheel.GroundHit = default;
        }
    }

    private static float SpinInertia(WheelCollider wheel) => MathF.Max(1e-4f, 0.5f * wheel.Mass * wheel.Radius * wheel.Radius);

    private static float Accumulate(ref float total, float impulse, float limit)
    {
        var before = total;
        total = Math.Clamp(total + impulse, -limit, limit);
        return total - before;
    }

    private static Vector3 GroundVelocity(JitterBody ground, Vector3 point, float dt)
    {
        switch (ground.MotionType)
        {
            case MotionType.Static:
                return Vector3.Zero;
            case MotionType.Kinematic:
                // Where the point will be after this step: follows a turning platform better than v + w x r.
                ground.PredictPose(dt, out var position, out var orientation);
                var turn = (Quaternion)orientation * Quaternion.Conjugate(ground.Orientation);
                var moved = (Vector3)position + Vector3.Transform(point - (Vector3)ground.Position, turn);
                return (moved - point) / dt;
            default:
                return (Vector3)ground.Velocity + Vector3.Cross(ground.AngularVelocity, point - (Vector3)ground.Position);
        }
    }

    private Vector3 PointVelocity(Vector3 arm) => _velocity + Vector3.Cross(_angularVelocity, arm);

    private Vector3 RotateInverseInertia(Vector3 worldVector)
    {
        JVector local = Vector3.Transform(worldVector, _inverseOrientation);
        var result = JVector.Transform(local, _inverseInertia);
        return Vector3.Transform(result, _orientation);
    }

    private Vector3 InverseInertiaTimes(Vector3 v) => (_inverseInertiaX * v.X) + (_inverseInertiaY * v.Y) + (_inverseInertiaZ * v.Z);

    private float EffectiveMass(Vector3 arm, Vector3 direction)
    {
        var c = Vector3.Cross(arm, direction);
        var k = _inverseMass + Vector3.Dot(c, InverseInertiaTimes(c));
        return k > 1e-12f ? 1f / k : 0f;
    }

    private void ApplyImpulse(Vector3 impulse, Vector3 arm)
    {
        _velocity += impulse * _inverseMass;
        _angularVelocity += InverseInertiaTimes(Vector3.Cross(arm, impulse));
    }
}

using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A wheel on a ray-cast suspension, pushing its rigid body each physics step: spring and damper
/// along the body's up axis, tyre grip forward and sideways, motor and brake torque on the wheel's spin.
/// </summary>
/// <remarks>
/// <see cref="Collider.Center"/> is the wheel's centre with the suspension fully compressed; it hangs
/// up to <see cref="SuspensionDistance"/> below. Positive steer angles turn right (clockwise seen from above).
/// For triggers the wheel counts as a ball of its radius where it touches down.
/// </remarks>
public sealed class WheelCollider : Collider
{
    private float _radius = 0.5f;
    private float _mass = 20f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(1e-3f, value);
            TriggerSphere.Radius = _radius;
        }
    }

    /// <summary>Travel of the suspension in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Spring stiffness, newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damping, newtons per metre per second.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Where along its travel the spring rests: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>Mass of the wheel, which gives its spin inertia.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-3f, value);
    }

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Resisting torque per newton of load per metre of radius: what slows a free-rolling tyre.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>Newton metres; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres, always resisting the spin.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>The wheel's spin in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => SpinVelocity * 60f / (2f * MathF.PI);

    public bool IsGrounded { get; internal set; }

    public bool TryGetGroundHit(out WheelHit hit)
    {
        hit = GroundHit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's model belongs: its centre on the suspension and its rotation with steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var top = t.TransformPoint(Center);
        position = top - (t.Up * (SuspensionDistance - MathF.Min(Compression, SuspensionDistance)));
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    // Run-time state kept by the vehicle solver.
    internal float SpinVelocity;
    internal float SpinAngle;
    internal float Compression;
    internal WheelHit GroundHit;
    internal Vector3 ContactCenter;
    internal readonly SphereShape TriggerSphere = new(0.5f);

    // Per-step solver scratch.
    internal Vector3 LocalTop;
    internal Vector3 LocalUp = Vector3.UnitY;
    internal Vector3 LocalForward = Vector3.UnitZ;
    internal Collider? GroundCollider;
    internal Vector3 GroundNormal;
    internal float ForwardSlip;
    internal float SideSlip;
    internal Vector3 Arm;
    internal Vector3 Up;
    internal Vector3 Forward;
    internal Vector3 Side;
    internal Vector3 GroundVelocity;
    internal Jitter2.Dynamics.RigidBody? GroundBody;
    internal Vector3 GroundPoint;
    internal float ForwardMass;
    internal float SideMass;
    internal float Load;
    internal float SuspensionImpulse;
    internal float ForwardLimit;
    internal float SideLimit;
    internal float BrakeLimit;
    internal float ForwardImpulse;
    internal float SideImpulse;
    internal float BrakeImpulse;

    internal override RigidBodyShape CreateShape(Vector3 scale) => TriggerSphere;
}

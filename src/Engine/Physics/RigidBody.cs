using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Puts its object, and the colliders on it and its children, under simulation. A dynamic body moves
/// its transform, interpolated between physics steps; a kinematic one follows its transform instead,
/// pushing what it meets.
/// </summary>
/// <remarks>
/// When an ancestor of a dynamic body moves (the body was made a child of a moving platform), the body
/// is carried along with it, and its own motion continues relative to that ancestor.
/// </remarks>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    /// <summary>Set once the physics had to put this body back after a step left it not-a-number.</summary>
    internal bool WentNonFinite;

    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;

    public float Mass
    {
        get => _mass;
        set
        {
            var mass = MathF.Max(1e-4f, value);
            if (mass == _mass)
            {
                return;
            }

            _mass = mass;
            if (Body is not null)
            {
                RecomputeMass();
            }
        }
    }

    /// <summary>Linear velocity damping per second (0 keeps the speed).</summary>
    public float Drag { get; set; }

    /// <summary>Angular velocity damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Smooth the transform between physics steps (a dynamic body only).</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>
    /// Follows its transform instead of the simulation. Switching keeps the pose; a body that becomes
    /// dynamic again starts from rest.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;

            // Before the body is in the world the flag is only stored; adding the body applies it.
            if (Body is not null)
            {
                Runtime.Physics.OnKinematicChanged(this);
            }
        }
    }

    public Vector3 Velocity
    {
        get => Body is null ? _pendingVelocity : _isKinematic ? KinematicVelocity : (Vector3)Body.Velocity;
        set
        {
            _pendingVelocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.Velocity = value;
                Wake();
            }
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _pendingAngularVelocity : _isKinematic ? KinematicAngularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            _pendingAngularVelocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.AngularVelocity = value;
                Wake();
            }
        }
    }

    /// <summary>In the object's local space; worked out from the colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMassSet = true;
            if (value == _centerOfMass)
            {
                return;
            }

            if (Body is null)
            {
                _centerOfMass = value;
                return;
            }

            // The object stays where it is; the body's origin moves to the new centre.
            var objectPosition = Position;
            _centerOfMass = value;
            ApplyCenterOfMass(objectPosition);
        }
    }

    public Vector3 WorldCenterOfMass => Body is null ? Transform.TransformPoint(_centerOfMass) : Body.Position;

    /// <summary>The object's position as simulated at the last step (the transform may lag it by the interpolation).</summary>
    public Vector3 Position => Body is null ? Transform.Position : (Vector3)Body.Position - Vector3.Transform(_centerOfMass, Rotation);

    public Quaternion Rotation => Body is null ? Transform.Rotation : (Quaternion)Body.Orientation;

    /// <summary>Velocity of a point fixed to the body, given in world space.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Adds a force for the next physics step, at the centre of mass.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.FixedDeltaTime);

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body is not null && !_isKinematic)
        {
            Body.Velocity += impulse / _mass;
            Wake();
        }
    }

    internal JitterBody? Body { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal List<WheelCollider> Wheels { get; } = [];

    internal Vector3 KinematicVelocity { get; set; }

    internal Vector3 KinematicAngularVelocity { get; set; }

    // Object poses at the last two steps, for interpolation.
    internal Vector3 PreviousPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;
    internal Vector3 CurrentPosition;
    internal Quaternion CurrentRotation = Quaternion.Identity;

    // What this body last wrote to its transform, to tell its own writes from outside moves.
    internal int WrittenVersion = -1;
    internal Vector3 WrittenLocalPosition;
    internal Quaternion WrittenLocalRotation;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;

    // How moving ancestors have carried the body since the last step: x -> CarryTo + CarryRotation (x - CarryFrom).
    internal bool Carried;
    internal Vector3 CarryFrom;
    internal Vector3 CarryTo;
    internal Quaternion CarryRotation = Quaternion.Identity;

    internal (float Linear, float Angular) AppliedDamping = (-1f, -1f);

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    internal void TakePendingVelocities(JitterBody body)
    {
        if (_isKinematic)
        {
            return;
        }

        body.Velocity = _pendingVelocity;
        body.AngularVelocity = _pendingAngularVelocity;
    }

    internal void ClearPendingVelocities()
    {
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>Mass and inertia from the colliders' shapes at the body's mass; the centre of mass from them unless set.</summary>
    internal void RecomputeMass()
    {
        var body = Body!;
        var objectPosition = Position;
        if (!_centerOfMassSet)
        {
            var weighted = Vector3.Zero;
            var volume = 0f;
            foreach (var c in Colliders)
            {
                if (c.IsTrigger)
                {
                    continue;
                }

                c.Shape!.OriginalShape.CalculateMassInertia(out _, out _, out var m);
                weighted += c.BodyOffset * m;
                volume += m;
            }

            _centerOfMass = volume > 0f ? weighted / volume : Vector3.Zero;
        }

        ApplyCenterOfMass(objectPosition);
    }

    private void ApplyCenterOfMass(Vector3 objectPosition)
    {
        var body = Body!;
        var rotation = (Quaternion)body.Orientation;
        foreach (var c in Colliders)
        {
            c.Shape!.Translation = c.BodyOffset - _centerOfMass;
        }

        var inertia = Jitter2.LinearMath.JSymmetricMatrix.Zero;
        var volume = 0f;
        foreach (var c in Colliders)
        {
            // Triggers only sense; they weigh nothing.
            if (c.IsTrigger)
            {
                continue;
            }

            c.Shape!.CalculateMassInertia(out var shapeInertia, out _, out var m);
            inertia = Jitter2.LinearMath.JSymmetricMatrix.Add(inertia, shapeInertia);
            volume += m;
        }

        if (volume > 1e-9f)
        {
            inertia = Jitter2.LinearMath.JSymmetricMatrix.Multiply(inertia, _mass / volume);
        }
        else
        {
            // No shape: a solid ball of half a metre's radius.
            inertia = Jitter2.LinearMath.JSymmetricMatrix.Multiply(Jitter2.LinearMath.JSymmetricMatrix.Identity, 0.4f * _mass * 0.25f);
        }

        body.SetMassInertia(inertia, _mass);

        body.Position = objectPosition + Vector3.Transform(_centerOfMass, rotation);
        foreach (var c in Colliders)
        {
            c.Shape!.UpdateWorldBoundingBox();
        }
    }

    internal void Wake()
    {
        if (Body is { IsActive: false } body && body.MotionType != MotionType.Static)
        {
            body.SetActivationState(true);
        }
    }
}

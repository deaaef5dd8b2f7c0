/*
 * Drives a four-wheeled car on a solver world that the caller builds and owns. Each call to Step
 * first lets Suspend record ground contact and load per wheel, which Tyres then reads to limit its
 * impulses. The solver moves the body next, and UpdateTriggers compares the new pose with what
 * each trigger held after the step before. The collections are scratch space or state reused from
 * step to step.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Benchmarks.Physics;

/// <summary>
/// The work of the game's car written straight against the solver, as a hand-made game would: four
/// wheels that each cast a ray down for a spring and damper, gravity between suspension and tyres,
/// tyre impulses in a few passes, trigger boxes that query the tree and confirm overlaps of the car
/// and its wheel spheres after the step, and the drawn pose placed between the last two steps.
/// No components, no scene, no callbacks queued for scripts.
/// </summary>
internal sealed class BareRayCastCar
{
    private const float Radius = 0.35f;
    private const float Travel = 0.25f;
    private const float Stiffness = 35_000f;
    private const float Damper = 4_500f;
    private const float Grip = 1.2f;
    private const int TyrePasses = 8;

    /// <summary>
    /// Relative to the body's position, front pair first: Tyres steers indices 0 and 1.
    /// </summary>
    private static readonly Vector3[] Mounts = [new(-0.8f, -0.2f, 1.3f), new(0.8f, -0.2f, 1.3f), new(-0.8f, -0.2f, -1.3f), new(0.8f, -0.2f, -1.3f)];

    private readonly World _world;
    private readonly RigidBody _body;
    private readonly List<(RigidBody Body, RigidBodyShape Shape)> _triggers = [];
    private readonly List<IDynamicTreeProxy> _found = [];
    /// <summary>
    /// One set per trigger, at the same index as in _triggers: the shapes and wheel keys found
    /// inside at the last step.
    /// </summary>
    private readonly HashSet<object>[] _inside;
    private readonly HashSet<object> _next = [];
    /// <summary>
    /// The wheels have no shape in the world, so these objects stand for them in the trigger sets,
    /// told apart by reference.
    /// </summary>
    private readonly object[] _wheelKeys = [new(), new(), new(), new()];
    private readonly SphereShape _wheelSphere = new(Radius);
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly Predicate<object> _notNext;
    private readonly float[] _load = new float[4];
    private readonly Vector3[] _contact = new Vector3[4];
    private readonly bool[] _grounded = new bool[4];
    private Vector3 _previousPosition;
    private Vector3 _currentPosition;
    private Quaternion _previousRotation = Quaternion.Identity;
    private Quaternion _currentRotation = Quaternion.Identity;

    public BareRayCastCar(World world, RigidBody body, IEnumerable<RigidBody> triggers)
    {
        _world = world;
        _body = body;
        // Step adds gravity itself, between suspension and tyres; left on, it would count twice.
        _body.AffectedByGravity = false;
        // Keeps the solver from putting a resting car to sleep.
        _body.DeactivationTime = TimeSpan.MaxValue;
        foreach (var trigger in triggers)
        {
            // Only a trigger's first shape is tested, and it must already have one.
            _triggers.Add((trigger, trigger.Shapes[0]));
        }

        _inside = new HashSet<object>[_triggers.Count];
        for (var i = 0; i < _inside.Length; i++)
        {
            _inside[i] = [];
        }

        // Held as a field so that RemoveWhere needs no new delegate each step; it reads whatever
        // _next holds when called.
        _notNext = key => !_next.Contains(key);
        // The wheel rays start within the car's own reach, so its body must be skipped or it would
        // count as ground.
        _rayFilter = proxy => proxy is RigidBodyShape shape && shape.RigidBody != _body && shape.RigidBody.Tag is not TriggerMark;
        _currentPosition = _previousPosition = body.Position;
    }

    /// <summary>What the drawn car shows this frame.</summary>
    public Vector3 DrawnPosition { get; private set; }

    public Quaternion DrawnRotation { get; private set; }

    /// <summary>Trigger enters and exits seen so far, so the work cannot be optimised away.</summary>
    public int TriggerEvents { get; private set; }

    /// <summary>One fixed step: wheels, the solver, triggers, then the drawn pose.</summary>
    public void Step(float dt, float throttle, float steerRadians)
    {
        Suspend(dt);
        // Added after the suspension has read the velocity and before the tyres do, so on a slope
        // the tyres counter this step's sideways pull.
        _body.Velocity += _world.Gravity * dt;
        Tyres(dt, throttle, steerRadians);
        _world.Step(dt, false);
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        _currentPosition = _body.Position;
        _currentRotation = _body.Orientation;
        UpdateTriggers();
        // A blend of 1 gives the newest pose, yet the interpolation is still computed.
        DrawnPosition = Vector3.Lerp(_previousPosition, _currentPosition, 1f);
        DrawnRotation = Quaternion.Slerp(_previousRotation, _currentRotation, 1f);
    }

    private void Suspend(float dt)
    {
        var rotation = (Quaternion)_body.Orientation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var centre = (Vector3)_body.Position;
        for (var i = 0; i < Mounts.Length; i++)
        {
            var mount = centre + Vector3.Transform(Mounts[i], rotation);
            var reach = Travel + Radius;
            // The direction has unit length, so lambda is the distance from mount to ground, at
            // most 0.6 m.
            _grounded[i] = _world.DynamicTree.RayCast(mount, -up, reach, _rayFilter, null, out _, out _, out var lambda);
            if (!_grounded[i])
            {
                _load[i] = 0f;
                continue;
            }

            var contact = mount - (up * lambda);
            _contact[i] = contact;
            var pointVelocity = PointVelocity(contact);
            // With lambda 0.5 the spring is 0.1 m short and gives 3500 N; sinking at 0.2 m/s adds
            // 900 N. Rising at 1 m/s would give -1000 N, which becomes 0, because a suspension
            // can't pull the car down.
            var force = MathF.Max(0f, (Stiffness * (reach - lambda)) - (Damper * Vector3.Dot(pointVelocity, up)));
            _load[i] = force;
            _body.ApplyImpulse(up * (force * dt), contact);
        }
    }

    private void Tyres(float dt, float throttle, float steerRadians)
    {
        var rotation = (Quaternion)_body.Orientation;
        var quarterMass = 0.25f * _body.Mass;
        // Velocity is read afresh for every wheel in every pass, so the wheels react to each
        // other's impulses. Each pass gets an eighth of the limit, keeping the sum within the
        // whole step's grip.
        for (var pass = 0; pass < TyrePasses; pass++)
        {
            for (var i = 0; i < Mounts.Length; i++)
            {
                if (!_grounded[i])
                {
                    continue;
                }

                var steer = i < 2 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerRadians) : Quaternion.Identity;
                // The steering turn is applied first, in the car's own frame, then the body's
                // rotation.
                var wheelRotation = rotation * steer;
                var forward = Vector3.Transform(Vector3.UnitZ, wheelRotation);
                var side = Vector3.Transform(Vector3.UnitX, wheelRotation);
                var velocity = PointVelocity(_contact[i]);
                var limit = Grip * _load[i] * dt / TyrePasses;
                // At 2500 N load and 1/60 s the limit is 6.25 N s a pass. A 1000 kg car sliding
                // sideways at 1 m/s asks for 31.25, so the tyre slips.
                var lateral = Math.Clamp(-Vector3.Dot(velocity, side) * quarterMass / TyrePasses, -limit, limit);
                var drive = Math.Clamp(throttle * 120f / Radius * dt / TyrePasses, -limit, limit);
                _body.ApplyImpulse((side * lateral) + (forward * drive), _contact[i]);
            }
        }
    }

    private void UpdateTriggers()
    {
        var rotation = (Quaternion)_body.Orientation;
        var centre = (Vector3)_body.Position;
        for (var t = 0; t < _triggers.Count; t++)
        {
            var (triggerBody, shape) = _triggers[t];
            var box = shape.WorldBoundingBox;
            _next.Clear();
            _found.Clear();
            // Finds bounding boxes that touch only; the narrow phase below confirms real overlap.
            _world.DynamicTree.Query(_found, in box);
            foreach (var proxy in _found)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == triggerBody || other.RigidBody.Tag is TriggerMark || other.RigidBody.MotionType == MotionType.Static)
                {
                    continue;
                }

                var otherBody = other.RigidBody;
                if (NarrowPhase.Overlap(shape, other, triggerBody.Orientation, otherBody.Orientation, triggerBody.Position, otherBody.Position))
                {
                    _next.Add(other);
                }
            }

            for (var i = 0; i < Mounts.Length; i++)
            {
                // The sphere hangs at full suspension travel, whatever the current compression.
                var wheelCentre = (JVector)(centre + Vector3.Transform(Mounts[i] - new Vector3(0f, Travel, 0f), rotation));
                var wheelBox = new JBoundingBox(wheelCentre - new JVector(Radius), wheelCentre + new JVector(Radius));
                var identity = JQuaternion.Identity;
                if (!JBoundingBox.Disjoint(box, wheelBox) &&
                    NarrowPhase.Overlap(_wheelSphere, shape, identity, triggerBody.Orientation, wheelCentre, triggerBody.Position))
                {
                    _next.Add(_wheelKeys[i]);
                }
            }

            var inside = _inside[t];
            foreach (var key in _next)
            {
                // Add is true only for a newcomer, so this counts enters. From {A, B} to {B, C}, C
                // counts here and A is counted as an exit by RemoveWhere, which leaves the set
                // equal to _next.
                if (inside.Add(key))
                {
                    TriggerEvents++;
                }
            }

            TriggerEvents += inside.RemoveWhere(_notNext);
        }
    }

    private Vector3 PointVelocity(Vector3 point) =>
        (Vector3)_body.Velocity + Vector3.Cross(_body.AngularVelocity, point - (Vector3)_body.Position);

    /// <summary>The tag of a trigger body: rays pass through it and it makes no contacts.</summary>
    public sealed class TriggerMark;

    /// <summary>Keeps trigger bodies out of contact solving, as the game's world does.</summary>
    public sealed class TriggerFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// False drops the pair before contacts are made, which is why UpdateTriggers has to look
        /// for overlaps itself.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !(proxyA is RigidBodyShape { RigidBody.Tag: TriggerMark } || proxyB is RigidBodyShape { RigidBody.Tag: TriggerMark });
    }
}

/*
 * Keeps a Jitter2 world in line with the engine's rigid bodies, colliders and wheels, steps it and
 * writes the poses back. A collider joins the nearest rigid body at or above its object, or gets a
 * solver body of its own when there is none. Step readies the bodies, simulates, records poses and
 * then delivers callbacks; Interpolate later places transforms between the last two recorded
 * poses. Colliders left behind by a removed body wait in a list that is flushed before the next
 * step, ray or gather.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>The physics of one runtime: steps the bodies and raises contact and trigger callbacks.</summary>
/// <remarks>
/// Runs in the solver's deterministic mode on one thread, so the same inputs per step give the same
/// poses in every process.
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly List<RigidBody> _bodies = [];
    /// <summary>
    /// Colliders with a solver body of their own. Entry i belongs to entry i of _looseMotion, so
    /// the two lists must be added to and removed from together.
    /// </summary>
    private readonly List<Collider> _loose = [];
    private readonly List<LooseMotion> _looseMotion = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<WheelCollider> _wheels = [];
    /// <summary>
    /// Colliders and wheels whose rigid body was removed, waiting for FlushRegistrations to attach
    /// them anew.
    /// </summary>
    private readonly List<Collider> _homeless = [];
    private readonly List<Collider> _scratchColliders = [];
    private readonly List<WheelCollider> _scratchWheels = [];
    /// <summary>
    /// Maps a solver shape's id to its collider, since a contact names its two sides only by shape
    /// id.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _shapeOwners = [];
    private readonly PhysicsCallbacks _callbacks;
    private readonly TriggerTracker _triggerTracker;
    private readonly WheelSolver _wheelSolver;
    /// <summary>
    /// Made once, so that hooking and unhooking bodies does not create a new delegate each time;
    /// the ray filter is kept for the same reason.
    /// </summary>
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    /// <summary>
    /// Set only while CastRay runs and read by KeepForRay, which lets one cached filter serve
    /// different ignored bodies. It also means two casts must not overlap.
    /// </summary>
    private JitterBody? _rayIgnored;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new TriggerPairFilter(),
        };
        if (!PairTable.Shrink(_world.DynamicTree))
        {
            runtime.Log.Debug("Physics: the solver's pair table keeps its library size; each step walks all of it.");
        }

        _callbacks = new PhysicsCallbacks(runtime.Log);
        _triggerTracker = new TriggerTracker(_world, _callbacks, _triggers);
        _wheelSolver = new WheelSolver(this);
        _onBeginCollide = OnBeginCollide;
        _rayFilter = KeepForRay;
    }

    public Runtime Runtime => _runtime;

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Slots of the solver's table of potential contact pairs (each step walks all of them) and the pairs in it.</summary>
    public (int Slots, int Pairs) PairTableSize => _world.DynamicTree.HashSetInfo;

    /// <summary>The underlying solver world, for measurements.</summary>
    internal World Solver => _world;

    /// <summary>
    /// The nearest collider along a ray, triggers excluded. <paramref name="ignore"/> leaves out one
    /// rigid body's own colliders (a car looking past itself).
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, RigidBody? ignore = null)
    {
        // Without this, colliders whose body was just removed would have no shape in the tree and
        // the ray would pass through them.
        FlushRegistrations();
        hit = default;
        var length = direction.Length();
        // Written as a negated comparison so that a NaN distance is turned away too; "maxDistance
        // <= 0" would let it through.
        if (length < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }

        // With a unit direction lambda is a distance: for direction (0, 0, -10) and a wall 3 units
        // away it comes out as 3, not 0.3.
        var dir = direction / length;
        if (!CastRay(origin, dir, maxDistance, ignore?.Body, out var proxy, out var normal, out var lambda))
        {
            return false;
        }

        hit = new RaycastHit(origin + (dir * lambda), normal, lambda, ((ColliderShape)proxy!).Owner);
        return true;
    }

    /// <summary>
    /// Gathers into <paramref name="into"/> the solid colliders whose boxes meet the box from
    /// <paramref name="min"/> to <paramref name="max"/>, leaving out <paramref name="ignore"/>'s own: for
    /// many rays cast in one place (<see cref="NearbyColliders"/>).
    /// </summary>
    public void GatherNearby(Vector3 min, Vector3 max, NearbyColliders into, RigidBody? ignore = null)
    {
        FlushRegistrations();
        // Min and Max sort the corners per axis, so the caller may pass any two opposite corners
        // of the box.
        into.Gather(_world.DynamicTree, Vector3.Min(min, max), Vector3.Max(min, max), ignore?.Body);
    }

    /// <summary>Frees the solver's memory; the runtime calls it when it is disposed.</summary>
    internal void Close() => _world.Dispose();

    /// <summary>One fixed step: simulate, then raise collision and trigger callbacks.</summary>
    internal void Step(float stepLength)
    {
        FlushRegistrations();
        PrepareBodies(stepLength);
        DriveLooseColliders(stepLength);
        foreach (var body in _bodies)
        {
            if (body.Wheels.Count > 0 && !body.IsKinematic)
            {
                // Runs before the solver step so that what the wheels apply, gravity included,
                // counts in this same step. Kinematic bodies are left out because their transform
                // drives them.
                _wheelSolver.Solve(body, stepLength);
            }

            body.Carried = false;
        }

        _world.Step(stepLength, false);
        // Poses are recorded before the trigger spheres are placed, the tracker looks for
        // crossings and callbacks run, so these all work from this step's result.
        RecordPoses();
        WheelSolver.PlaceTriggerSpheres(_wheels);
        _triggerTracker.Update(_wheels);
        _callbacks.Deliver();
    }

    /// <summary>After the frame's steps: place moving bodies' transforms between the last two steps.</summary>
    internal void Interpolate(float fraction)
    {
        foreach (var body in _bodies)
        {
            // A kinematic body follows its transform, so writing a pose back would overwrite the
            // motion it is meant to follow.
            if (body.IsKinematic || body.Body is null)
            {
                continue;
            }

            BodyPoseSync.CatchOutsideMotion(body);
            if (body.Interpolate)
            {
                // Fraction 0 gives the previous pose and 1 the current one: between x = 2 and x =
                // 4, a fraction of 0.25 draws the body at 2.5.
                BodyPoseSync.Write(body, Vector3.Lerp(body.PreviousPosition, body.CurrentPosition, fraction),
                    Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, fraction));
            }
            else
            {
                BodyPoseSync.Write(body, body.CurrentPosition, body.CurrentRotation);
            }
        }
    }

    internal bool CastRay(Vector3 origin, Vector3 unitDirection, float maxDistance, JitterBody? ignored, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        _rayIgnored = ignored;
        var hit = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, unitDirection, _rayFilter, null, out proxy, out normal, out lambda)
            : _world.DynamicTree.RayCast(origin, unitDirection, maxDistance, _rayFilter, null, out proxy, out normal, out lambda);
        _rayIgnored = null;
        // KeepForRay lets only ColliderShape through; repeating the check here is what entitles
        // RayCast to cast the proxy without testing it.
        return hit && proxy is ColliderShape;
    }

    /// <summary>
    /// With nothing ignored the last test compares against null, which leaves out no shape that
    /// sits on a body.
    /// </summary>
    private bool KeepForRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && !shape.Owner.IsTrigger && shape.RigidBody != _rayIgnored;

    // ------------------------------------------------------------------ registration

    internal void Add(RigidBody rb)
    {
        ObjectDisposedException.ThrowIf(_world.IsDisposed, this);
        var t = rb.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = rb;

        // The body's origin is its centre of mass, which may have been given before the body existed.
        body.Orientation = t.Rotation;
        // With the centre of mass at (0, -0.5, 0) and an unrotated object at y = 2, the solver
        // body sits at y = 1.5. RecordPoses undoes this shift.
        body.Position = t.Position + Vector3.Transform(rb.CenterOfMass, t.Rotation);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.BeginCollide += _onBeginCollide;
        // Must be set before colliders are moved over below, because FindBody returns a rigid body
        // only once it has a solver body.
        rb.Body = body;
        _bodies.Add(rb);
        BodyPoseSync.ResetPoses(rb, t.Position, t.Rotation);

        // Colliders that were enabled before this body now belong to it.
        _scratchColliders.Clear();
        rb.SceneObject.GetComponentsInChildren(_scratchColliders);
        foreach (var c in _scratchColliders)
        {
            // The search also finds colliders that sit under a nested rigid body; FindBody names
            // that nearer body for them, so they stay where they are.
            if (c.Registered && FindBody(c) == rb)
            {
                Detach(c);
                Attach(c);
            }
        }

        _scratchColliders.Clear();
        // Attach recomputes the mass for each collider it adds, so only a body without colliders
        // still needs it here.
        if (rb.Colliders.Count == 0)
        {
            rb.RecomputeMass();
        }

        rb.TakePendingVelocities(body);
    }

    internal void Remove(RigidBody rb)
    {
        // Removing twice, or after Close has disposed the world, does nothing, whereas Add throws
        // on a disposed world.
        if (rb.Body is not { } body || _world.IsDisposed)
        {
            return;
        }

        // Backwards, because Detach takes the collider out of this same list.
        for (var i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            Detach(c);
            // Attaching right away would fail: rb.Body is still set here, so FindBody would return
            // the body being removed.
            _homeless.Add(c);
        }

        foreach (var w in rb.Wheels)
        {
            // Done by hand instead of through Detach, which would change rb.Wheels while it is
            // being enumerated.
            w.AttachedRigidBody = null;
            w.IsGrounded = false;
            _homeless.Add(w);
        }

        rb.Wheels.Clear();
        rb.ClearPendingVelocities();
        body.BeginCollide -= _onBeginCollide;
        _world.Remove(body);
        rb.Body = null;
        _bodies.Remove(rb);
    }

    internal void Add(Collider c)
    {
        if (c.Registered)
        {
            return;
        }

        c.Registered = true;
        // A wheel goes into the wheel list only, whatever its IsTrigger says; the trigger tracker
        // is handed that list separately.
        if (c is WheelCollider wheel)
        {
            _wheels.Add(wheel);
        }
        else if (c.IsTrigger)
        {
            _triggers.Add(c);
        }

        Attach(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered || _world.IsDisposed)
        {
            return;
        }

        // Comes before Detach, so that an exit queued for this collider can still record the rigid
        // body it belonged to.
        _triggerTracker.Forget(c);
        Detach(c);
        c.Registered = false;
        // A collider removed while it waits for a new home must not be attached by the next flush.
        _homeless.Remove(c);
        if (c is WheelCollider wheel)
        {
            _wheels.Remove(wheel);
        }
        else
        {
            // Not by IsTrigger: a collider switched to solid is removed after the flag changed.
            _triggers.Remove(c);
        }
    }

    internal void OnKinematicChanged(RigidBody rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }

        if (rb.IsKinematic)
        {
            // Freeze where the simulation has it, not where the interpolation last drew it.
            BodyPoseSync.CatchOutsideMotion(rb);
            BodyPoseSync.Write(rb, rb.CurrentPosition, rb.CurrentRotation);
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.KinematicVelocity = Vector3.Zero;
            rb.KinematicAngularVelocity = Vector3.Zero;
        }
        else
        {
            // While kinematic the transform led, so the solver body starts from there, at rest,
            // with its mass worked out again.
            var t = rb.Transform;
            body.MotionType = MotionType.Dynamic;
            BodyPoseSync.Teleport(rb, t.Position, t.Rotation);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.RecomputeMass();
            rb.Wake();
        }

        foreach (var wheel in rb.Wheels)
        {
            wheel.SpinVelocity = 0f;
        }

        // DampingPerStep does not go below 0 for a forward step, so -1 matches no real value and
        // the next PrepareBodies of a dynamic body is sure to write the damping.
        rb.AppliedDamping = (-1f, -1f);
    }

    internal void RegisterShape(ColliderShape shape) => _shapeOwners[shape.ShapeId] = shape.Owner;

    internal void UnregisterShape(ColliderShape shape) => _shapeOwners.Remove(shape.ShapeId);

    internal Collider? OwnerOf(ulong shapeId) => _shapeOwners.GetValueOrDefault(shapeId);

    private static RigidBody? FindBody(Collider c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            var rb = o.GetComponent<RigidBody>();
            if (rb is not null)
            {
                // The nearest rigid body decides, even when it has no solver body yet: the search
                // stops with null rather than passing on to one further up. A collider under an
                // unregistered door on a registered car therefore stays loose instead of joining
                // the car.
                return rb.Body is not null ? rb : null;
            }
        }

        return null;
    }

    private void Attach(Collider c)
    {
        var rb = FindBody(c);
        if (c is WheelCollider wheel)
        {
            wheel.AttachedRigidBody = rb;
            rb?.Wheels.Add(wheel);
            if (rb?.Body is { } wheeled)
            {
                // The wheels hold the car; it must not fall asleep under the driver.
                wheeled.DeactivationTime = TimeSpan.MaxValue;
            }

            return;
        }

        var ct = c.Transform;
        var scale = ct.LossyScale;
        // The scale is built into the shape, since the offset and rotation given to ColliderShape
        // below carry none.
        var baseShape = c.CreateShape(scale);
        if (rb is not null)
        {
            var rbt = rb.Transform;
            var inverse = Quaternion.Inverse(rbt.Rotation);
            // The collider's centre in the rigid body's frame, measured from the object's origin.
            // For an unrotated body at (10, 0, 0) and a centre at (10, 1, 2) it is (0, 1, 2).
            c.BodyOffset = Vector3.Transform(ct.TransformPoint(c.Center) - rbt.Position, inverse);
            var local = Quaternion.Normalize(inverse * ct.Rotation);
            // The solver body's origin is the centre of mass, so the shape is placed relative to
            // that: offset (0, 1, 2) with centre of mass (0, -0.5, 0) becomes (0, 1.5, 2).
            var shape = new ColliderShape(c, baseShape, c.BodyOffset - rb.CenterOfMass, JMatrix.CreateFromQuaternion(local));
            c.Shape = shape;
            c.AttachedRigidBody = rb;
            rb.Colliders.Add(c);
            // Preserve keeps the solver from deriving mass from the shape; RecomputeMass sets it
            // once the collider is in the list.
            rb.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            RegisterShape(shape);
            rb.RecomputeMass();
        }
        else
        {
            // No rigid body above: the collider gets a static body placed at its own transform,
            // tagged with the collider instead of a RigidBody.
            var body = _world.CreateRigidBody();
            body.Tag = c;
            body.Position = ct.Position;
            body.Orientation = ct.Rotation;
            // Scaled but not rotated, because the body itself carries the object's rotation.
            c.BodyOffset = c.Center * scale;
            var shape = new ColliderShape(c, baseShape, c.BodyOffset, JMatrix.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.BeginCollide += _onBeginCollide;
            c.Shape = shape;
            c.OwnBody = body;
            c.AttachedRigidBody = null;
            RegisterShape(shape);
            _loose.Add(c);
            // Starting from the current version makes the collider count as unmoved, so it stays
            // static until its transform changes.
            _looseMotion.Add(new LooseMotion { Transform = ct, Version = ct.Version });
        }
    }

    private void Detach(Collider c)
    {
        if (c is WheelCollider wheel)
        {
            wheel.AttachedRigidBody?.Wheels.Remove(wheel);
            wheel.AttachedRigidBody = null;
            wheel.IsGrounded = false;
            return;
        }

        // A collider waiting in _homeless has already lost its shape, so detaching it again does
        // nothing.
        if (c.Shape is not { } shape)
        {
            return;
        }

        UnregisterShape(shape);
        if (c.OwnBody is { } own)
        {
            own.BeginCollide -= _onBeginCollide;
            _world.Remove(own);
            c.OwnBody = null;
            // Looked up once and used for both lists, which keeps their entries paired.
            var index = _loose.IndexOf(c);
            _loose.RemoveAt(index);
            _looseMotion.RemoveAt(index);
        }
        else if (c.AttachedRigidBody is { Body: { } body } rb)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            // When the last collider leaves an inactive body the mass is left alone; Add works it
            // out again if the body returns.
            if (rb.Colliders.Count > 0 || rb.IsActiveAndEnabled)
            {
                rb.RecomputeMass();
            }
        }

        c.AttachedRigidBody = null;
        c.Shape = null;
    }

    /// <summary>Colliders whose rigid body went away become static (or join another body) before the next step or ray.</summary>
    private void FlushRegistrations()
    {
        if (_homeless.Count == 0)
        {
            return;
        }

        foreach (var c in _homeless)
        {
            // A rigid body added since then may already have taken the collider in, in which case
            // its shape or attached body is set and it is skipped.
            if (c.Registered && c.Shape is null && c.AttachedRigidBody is null)
            {
                Attach(c);
            }
        }

        _homeless.Clear();
    }

    // ------------------------------------------------------------------ stepping

    private void PrepareBodies(float dt)
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                BodyPoseSync.DriveKinematic(rb, body, dt);
                continue;
            }

            BodyPoseSync.CatchOutsideMotion(rb);
            var damping = (DampingPerStep(rb.Drag, dt), DampingPerStep(rb.AngularDrag, dt));
            // The solver is written to only when the result differs from what was last applied,
            // which covers a change of drag and of step length alike.
            if (damping != rb.AppliedDamping)
            {
                body.Damping = damping;
                rb.AppliedDamping = damping;
            }

            // Wheeled bodies get gravity from their wheel solver, between suspension and tyres.
            var gravity = rb.UseGravity && rb.Wheels.Count == 0;
            if (body.AffectedByGravity != gravity)
            {
                body.AffectedByGravity = gravity;
            }
        }
    }

    private void DriveLooseColliders(float dt)
    {
        // Hundreds of level colliders sit still: the check for each is one version compare in a flat array.
        var entries = CollectionsMarshal.AsSpan(_looseMotion);
        for (var i = 0; i < entries.Length; i++)
        {
            // Taken by reference so that the changes land in the list's own storage. Nothing in
            // the loop may add to or remove from _looseMotion, or the span would go stale.
            ref var entry = ref entries[i];
            var version = entry.Transform.Version;
            if (version == entry.Version)
            {
                if (entry.Moving)
                {
                    // It stopped: hold still instead of coasting on.
                    var resting = _loose[i].OwnBody!;
                    resting.Velocity = JVector.Zero;
                    resting.AngularVelocity = JVector.Zero;
                    entry.Moving = false;
                }

                continue;
            }

            entry.Version = version;
            entry.Moving = true;
            var body = _loose[i].OwnBody!;
            // A static body cannot carry a velocity, so the first move turns it kinematic. It
            // stays so when it stops; only its velocities go back to zero.
            if (body.MotionType == MotionType.Static)
            {
                body.MotionType = MotionType.Kinematic;
                body.Damping = (0f, 0f);
                body.AffectedByGravity = false;
            }

            var t = entry.Transform;
            // The body is given a velocity toward the new pose rather than being placed there, so
            // that what it touches is pushed by a moving surface.
            BodyPoseSync.VelocityToward(body, t.Position, t.Rotation, dt, out var v, out var w);
            body.Velocity = v;
            body.AngularVelocity = w;
            // A sleeping body would not be moved by the step, whatever velocity it was given.
            if (!body.IsActive)
            {
                body.SetActivationState(true);
            }
        }
    }

    private struct LooseMotion
    {
        public Transform Transform;
        /// <summary>
        /// The transform version last acted on; a different one means the object has moved since.
        /// </summary>
        public int Version;
        public bool Moving;
    }

    private void RecordPoses()
    {
        foreach (var rb in _bodies)
        {
            if (rb.IsKinematic)
            {
                continue;
            }

            var body = rb.Body!;
            // Checked before the poses are shifted, so a broken body still has its last good pose
            // in CurrentPosition and CurrentRotation.
            if (!IsFinite(body))
            {
                RecoverFromNonFinite(rb);
                continue;
            }

            rb.PreviousPosition = rb.CurrentPosition;
            rb.PreviousRotation = rb.CurrentRotation;
            // Set before the position, which needs the new rotation to turn the centre of mass. A
            // body at y = 1.5 with centre of mass (0, -0.5, 0) gives an object at y = 2.
            rb.CurrentRotation = body.Orientation;
            rb.CurrentPosition = (Vector3)body.Position - Vector3.Transform(rb.CenterOfMass, rb.CurrentRotation);
        }
    }

    private static bool IsFinite(JitterBody body)
    {
        var p = (Vector3)body.Position;
        var v = (Vector3)body.Velocity;
        var w = (Vector3)body.AngularVelocity;
        var q = (Quaternion)body.Orientation;
        // One test covers the 13 numbers, because NaN and infinity survive addition and opposite
        // infinities add up to NaN. A sum that overflows counts as not finite too.
        return float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z + w.X + w.Y + w.Z + q.X + q.Y + q.Z + q.W);
    }

    // A step that blew a body up to not-a-number would spread to everything it touches and never recover:
    // the body goes back to its last sound pose, standing still, and the log says so once for that body.
    // It is logged as an error, so an automation run that meets it fails.
    private void RecoverFromNonFinite(RigidBody rb)
    {
        var body = rb.Body!;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        BodyPoseSync.Teleport(rb, rb.CurrentPosition, rb.CurrentRotation);
        if (!rb.WentNonFinite)
        {
            rb.WentNonFinite = true;
            _runtime.Log.Error($"Physics: the body of '{rb.SceneObject.Name}' reached a position or speed that is not a number; it was put back where it last stood and stopped.");
        }
    }

    /// <summary>
    /// The share of speed to take away in one step: drag 2 at dt 0.02 gives 1 - 1/1.04, about
    /// 0.038. The quotient approaches 1 as drag grows but does not pass it, so strong drag cannot
    /// reverse a body's motion as a plain drag * dt could.
    /// </summary>
    private static float DampingPerStep(float dragPerSecond, float dt) =>
        dragPerSecond <= 0f ? 0f : 1f - (1f / (1f + (dragPerSecond * dt)));

    private void OnBeginCollide(Arbiter arbiter) => _callbacks.QueueContact(this, arbiter);

}

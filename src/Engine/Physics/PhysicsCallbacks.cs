/*
 * Holds back contacts and trigger crossings until the solver step is over, then replays them to
 * components. The queue methods append Pending records; the contact points go into one shared
 * list, of which a record keeps only its start and count. Deliver runs at the end of
 * PhysicsWorld.Step, walks the records in the order they came, tells both sides and empties both
 * lists. So callbacks run outside the solver's own step, with the new poses already recorded.
 */
using System.Numerics;
using Engine.Core;
using Engine.Services;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Collects the contacts and trigger crossings of a step and hands them to the components of both
/// sides: those on each collider's object and on its rigid body's object.
/// </summary>
internal sealed class PhysicsCallbacks
{
    private readonly Log _log;
    private readonly List<Pending> _pending = [];
    /// <summary>
    /// World-space points of the queued contacts, laid end to end. Pending records index into it,
    /// so it may only be cleared together with _pending.
    /// </summary>
    private readonly List<Vector3> _points = [];
    private Arbiter? _lastArbiter;

    public PhysicsCallbacks(Log log) => _log = log;

    private enum Kind
    {
        Collision,
        TriggerEnter,
        TriggerExit,
    }

    public void QueueContact(PhysicsWorld world, Arbiter arbiter)
    {
        // Both bodies of a new contact report it, one right after the other.
        if (ReferenceEquals(arbiter, _lastArbiter))
        {
            return;
        }

        _lastArbiter = arbiter;
        ref var data = ref arbiter.Handle.Data;
        var a = world.OwnerOf(data.Key.Key1);
        var b = world.OwnerOf(data.Key.Key2);
        // A key whose shape is no longer registered has no collider to tell. Pairs with a trigger
        // are dropped because crossings arrive through QueueTriggerEnter and QueueTriggerExit.
        if (a is null || b is null || a.IsTrigger || b.IsTrigger)
        {
            return;
        }

        // With 5 points already stored and the mask bits for contacts 0 and 2 set, this record
        // gets start 5 and count 2.
        var start = _points.Count;
        // Contact positions are relative to the first body's position, so adding it gives world
        // space.
        var origin = (Vector3)arbiter.Body1.Position;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            _points.Add(origin + data.Contact0.RelativePosition1);
        }

        if ((data.UsageMask & ContactData.MaskContact1) != 0)
        {
            _points.Add(origin + data.Contact1.RelativePosition1);
        }

        if ((data.UsageMask & ContactData.MaskContact2) != 0)
        {
            _points.Add(origin + data.Contact2.RelativePosition1);
        }

        if ((data.UsageMask & ContactData.MaskContact3) != 0)
        {
            _points.Add(origin + data.Contact3.RelativePosition1);
        }

        // Linear velocity of A as seen from B, without spin. If A moves at 5 along X and B stands
        // still, A is told +5 and Deliver negates it to -5 for B.
        var relative = (Vector3)BodyOf(a).Velocity - BodyOf(b).Velocity;
        _pending.Add(new Pending(Kind.Collision, a, b, start, _points.Count - start, relative));
    }

    public void QueueTriggerEnter(Collider trigger, Collider other) =>
        _pending.Add(new Pending(Kind.TriggerEnter, trigger, other, 0, 0, Vector3.Zero));

    public void QueueTriggerExit(Collider trigger, Collider other) =>
        _pending.Add(new Pending(Kind.TriggerExit, trigger, other, 0, 0, Vector3.Zero));

    public void Deliver()
    {
        // A contact in a later step must be reported even if it comes with the same arbiter
        // object.
        _lastArbiter = null;
        if (_pending.Count == 0)
        {
            return;
        }

        // Callbacks may disable colliders, which queues more exits: take them in this pass too.
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            switch (p.Kind)
            {
                case Kind.Collision:
                    // Copied out because _points is cleared below while a component may keep its
                    // Collision. Both sides share this one array.
                    var points = new Vector3[p.PointCount];
                    _points.CopyTo(p.PointStart, points, 0, p.PointCount);
                    DeliverSide(p.A, p.ABody, new Collision(p.B, points, p.RelativeVelocity));
                    DeliverSide(p.B, p.BBody, new Collision(p.A, points, -p.RelativeVelocity));
                    break;
                case Kind.TriggerEnter:
                    DeliverSide(p.A, p.ABody, p.B, enter: true);
                    DeliverSide(p.B, p.BBody, p.A, enter: true);
                    break;
                default:
                    DeliverSide(p.A, p.ABody, p.B, enter: false);
                    DeliverSide(p.B, p.BBody, p.A, enter: false);
                    break;
            }
        }

        _pending.Clear();
        _points.Clear();
    }

    /// <summary>
    /// Shape is set for a collider that OwnerOf has just found: the world sets it before
    /// registering the shape and clears it only after unregistering.
    /// </summary>
    private static Jitter2.Dynamics.RigidBody BodyOf(Collider c) => c.Shape!.RigidBody;

    private void DeliverSide(Collider self, SceneObject? bodyObject, Collision collision)
    {
        DeliverCollision(self.SceneObject, collision);
        // A collider on the body's own object is told once; one on a child object is told there
        // and again on the body's object.
        if (bodyObject is not null && bodyObject != self.SceneObject)
        {
            DeliverCollision(bodyObject, collision);
        }
    }

    private void DeliverSide(Collider self, SceneObject? bodyObject, Collider other, bool enter)
    {
        DeliverTrigger(self.SceneObject, other, enter);
        if (bodyObject is not null && bodyObject != self.SceneObject)
        {
            DeliverTrigger(bodyObject, other, enter);
        }
    }

    private void DeliverCollision(SceneObject target, Collision collision)
    {
        // Walks by index and reads the count again on each pass, so a callback may add or remove
        // components without invalidating an enumerator.
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component, so one failing callback neither silences the others nor keeps
            // Deliver from clearing its lists.
            try
            {
                c.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"{c}.OnCollisionEnter");
            }
        }
    }

    private void DeliverTrigger(SceneObject target, Collider other, bool enter)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    c.OnTriggerEnter(other);
                }
                else
                {
                    c.OnTriggerExit(other);
                }
            }
            catch (Exception e)
            {
                _log.Exception(e, enter ? $"{c}.OnTriggerEnter" : $"{c}.OnTriggerExit");
            }
        }
    }

    private readonly struct Pending
    {
        public Pending(Kind kind, Collider a, Collider b, int pointStart, int pointCount, Vector3 relativeVelocity)
        {
            Kind = kind;
            A = a;
            B = b;
            // Taken when the record is queued, because a collider detached before Deliver has lost
            // its AttachedRigidBody by then.
            ABody = a.AttachedRigidBody?.SceneObject;
            BBody = b.AttachedRigidBody?.SceneObject;
            PointStart = pointStart;
            PointCount = pointCount;
            RelativeVelocity = relativeVelocity;
        }

        public Kind Kind { get; }

        public Collider A { get; }

        public Collider B { get; }

        public SceneObject? ABody { get; }

        public SceneObject? BBody { get; }

        public int PointStart { get; }

        public int PointCount { get; }

        public Vector3 RelativeVelocity { get; }
    }
}

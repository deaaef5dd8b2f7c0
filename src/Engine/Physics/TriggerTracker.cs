/*
 * Finds trigger overlaps by rebuilding each trigger's contents and comparing them with the
 * previous result. Update gathers candidates from the world's tree, tests them and the wheels
 * exactly, then queues an enter or exit for each difference. The last reported contents live on
 * the trigger itself, in Inside, which Forget also edits when a collider leaves, so a later Update
 * does not report that exit again.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Works out after each step what every trigger overlaps and reports the changes: one enter and one
/// exit per collider pair, sleeping bodies included. Wheels count as balls at their contact centres.
/// </summary>
/// <remarks>Pairs where neither side has a rigid body (level geometry under a trigger) are not reported.</remarks>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly PhysicsCallbacks _callbacks;
    private readonly List<IDynamicTreeProxy> _found = [];
    /// <summary>
    /// The caller's own list, not a copy, so triggers added or removed there are seen by the next
    /// Update.
    /// </summary>
    private readonly List<Collider> _triggers;
    /// <summary>
    /// Not readonly because the tree query takes it by ref; it writes into the same list as _found,
    /// which must therefore be cleared, never replaced.
    /// </summary>
    private ProxySink _sink;

    public TriggerTracker(World world, PhysicsCallbacks callbacks, List<Collider> triggers)
    {
        _triggers = triggers;
        _world = world;
        _callbacks = callbacks;
        _sink = new ProxySink(_found);
    }

    public void Update(List<WheelCollider> wheels)
    {
        foreach (var trigger in _triggers)
        {
            // A trigger without a shape keeps its Inside as it was, and no exits are queued.
            if (trigger.Shape is not { } shape)
            {
                continue;
            }

            var next = trigger.InsideNext;
            next.Clear();
            var triggerBody = shape.RigidBody;
            var triggerOwner = trigger.AttachedRigidBody;
            var box = shape.WorldBoundingBox;
            _found.Clear();
            _world.DynamicTree.Query(ref _sink, in box);
            foreach (var proxy in _found)
            {
                // The query matches bounding boxes only, so it can return the trigger itself;
                // other triggers are dropped too.
                if (proxy is not ColliderShape other || other.Owner.IsTrigger || other.Owner == trigger)
                {
                    continue;
                }

                var otherOwner = other.Owner.AttachedRigidBody;
                // Skips pairs with no rigid body on either side, and colliders on the trigger's
                // own body.
                if ((triggerOwner is null && otherOwner is null) || (otherOwner is not null && otherOwner == triggerOwner))
                {
                    continue;
                }

                var otherBody = other.RigidBody;
                var triggerOrientation = triggerBody.Orientation;
                var otherOrientation = otherBody.Orientation;
                var triggerPosition = triggerBody.Position;
                var otherPosition = otherBody.Position;
                if (NarrowPhase.Overlap(shape, other, triggerOrientation, otherOrientation, triggerPosition, otherPosition))
                {
                    next.Add(other.Owner);
                }
            }

            foreach (var wheel in wheels)
            {
                if (wheel.AttachedRigidBody is not { } owner || owner == triggerOwner)
                {
                    continue;
                }

                var center = (JVector)wheel.ContactCenter;
                var r = wheel.Radius;
                var wheelBox = new JBoundingBox(center - new JVector(r, r, r), center + new JVector(r, r, r));
                // A cheap box test comes first: radius 0.5 at (2, 1, 0) spans (1.5, 0.5, -0.5) to
                // (2.5, 1.5, 0.5).
                if (JBoundingBox.Disjoint(box, wheelBox))
                {
                    continue;
                }

                var sphere = wheel.TriggerSphere;
                // A ball looks the same however it is turned, so no wheel rotation is needed.
                var identity = JQuaternion.Identity;
                var triggerOrientation = triggerBody.Orientation;
                var triggerPosition = triggerBody.Position;
                if (NarrowPhase.Overlap(sphere, shape, identity, triggerOrientation, center, triggerPosition))
                {
                    next.Add(wheel);
                }
            }

            // With A and B inside before and B and C now, C enters, A exits and B stays silent.
            var inside = trigger.Inside;
            foreach (var c in next)
            {
                if (!inside.Contains(c))
                {
                    _callbacks.QueueTriggerEnter(trigger, c);
                }
            }

            foreach (var c in inside)
            {
                if (!next.Contains(c))
                {
                    _callbacks.QueueTriggerExit(trigger, c);
                }
            }

            // Copied only after both comparisons, which need the old contents.
            inside.Clear();
            inside.AddRange(next);
        }
    }

    /// <summary>A collider leaves the physics world: every overlap it was part of ends now.</summary>
    public void Forget(Collider collider)
    {
        if (collider.IsTrigger)
        {
            foreach (var c in collider.Inside)
            {
                _callbacks.QueueTriggerExit(collider, c);
            }

            collider.Inside.Clear();
        }

        foreach (var trigger in _triggers)
        {
            // Remove succeeds only if the collider was inside, so an exit is queued only for an
            // overlap already recorded.
            if (trigger.Inside.Remove(collider))
            {
                _callbacks.QueueTriggerExit(trigger, collider);
            }
        }
    }

    private struct ProxySink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> _into;

        public ProxySink(List<IDynamicTreeProxy> into) => _into = into;

        public readonly void Add(in IDynamicTreeProxy item) => _into.Add(item);
    }
}

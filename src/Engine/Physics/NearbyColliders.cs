using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The solid colliders around one place, gathered from the physics world in one pass
/// (<see cref="PhysicsWorld.GatherNearby"/>), so that a fan of short rays cast there (a car's parking
/// sensors, a camera's clearance probes) each tests the few shapes nearby instead of walking the world's
/// whole tree. A ray that stays inside the gathered box meets the collider <see cref="PhysicsWorld.RayCast"/>
/// would meet, at the same distance to the bit: the same shapes are tested the same way and the nearest
/// is kept. (Two colliders at exactly the same distance may come back the other way round.)
/// </summary>
/// <remarks>
/// What it holds is true of the moment it was gathered: gather again after the bodies move. Gathering
/// and casting allocate nothing once its lists have grown.
/// </remarks>
public sealed class NearbyColliders
{
    // The shapes' own boxes are exact; the ray tests allow this much around them so that a graze the
    // shape's own ray test counts as a hit is never turned away by the box first.
    private const float BoxSlack = 0.01f;

    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly List<ColliderShape> _shapes = [];
    private Sink _sink;

    public NearbyColliders() => _sink = new Sink(_found);

    /// <summary>How many solid colliders were found.</summary>
    public int Count => _shapes.Count;

    /// <summary>The <paramref name="index"/>th collider found, in no particular order.</summary>
    public Collider this[int index] => _shapes[index].Owner;

    /// <summary>
    /// The nearest of the gathered colliders along a ray, as <see cref="PhysicsWorld.RayCast"/> finds it
    /// for a ray inside the gathered box.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }

        var dir = direction / length;
        if (!CastRay(origin, dir, maxDistance, out var shape, out var normal, out var distance))
        {
            return false;
        }

        hit = new RaycastHit(origin + (dir * distance), normal, distance, shape.Owner);
        return true;
    }

    /// <summary>The nearest gathered shape along a ray whose direction is already of unit length, as the world's own cast finds it.</summary>
    internal bool CastRay(Vector3 origin, Vector3 unitDirection, float maxDistance, [NotNullWhen(true)] out ColliderShape? nearest, out JVector normal, out float lambda)
    {
        JVector jOrigin = origin;
        JVector jDir = unitDirection;
        var best = maxDistance;
        nearest = null;
        normal = JVector.Zero;
        foreach (var shape in _shapes)
        {
            var box = shape.WorldBoundingBox;
            box.Min -= new JVector(BoxSlack, BoxSlack, BoxSlack);
            box.Max += new JVector(BoxSlack, BoxSlack, BoxSlack);
            if (!box.RayIntersect(jOrigin, jDir, out var enter) || enter > best)
            {
                continue;
            }

            if (shape.RayCast(jOrigin, jDir, out var shapeNormal, out var shapeLambda) && shapeLambda < best)
            {
                best = shapeLambda;
                nearest = shape;
                normal = shapeNormal;
            }
        }

        lambda = best;
        return nearest is not null;
    }

    /// <summary>Fills the list from the world: every solid collider whose box meets the given one, but <paramref name="ignored"/>'s.</summary>
    internal void Gather(DynamicTree tree, Vector3 min, Vector3 max, Jitter2.Dynamics.RigidBody? ignored)
    {
        _shapes.Clear();
        _found.Clear();
        var box = new JBoundingBox(
            (JVector)min - new JVector(BoxSlack, BoxSlack, BoxSlack),
            (JVector)max + new JVector(BoxSlack, BoxSlack, BoxSlack));
        tree.Query(ref _sink, in box);
        foreach (var proxy in _found)
        {
            if (proxy is ColliderShape shape && !shape.Owner.IsTrigger && shape.RigidBody != ignored)
            {
                _shapes.Add(shape);
            }
        }

        _found.Clear();
    }

    private readonly struct Sink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> _into;

        public Sink(List<IDynamicTreeProxy> into) => _into = into;

        public void Add(in IDynamicTreeProxy item) => _into.Add(item);
    }
}

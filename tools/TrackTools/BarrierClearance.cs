using Engine.Core;
using Engine.Physics;
using Game.Gameplay;

namespace TrackTools;

/// <summary>
/// The gap between the car's body box and the nearest solid that fails the run on touch (every collider
/// tagged "Barrier": walls, parked cars, kerbs, hazard barriers, cones, closed spikes, props, obstacle
/// cars), measured in three dimensions with the barriers where they stand at the moment of asking; a
/// barrier sunk wholly below the floor (an open spike row) does not count while it is down.
/// </summary>
internal sealed class BarrierClearance
{
    private readonly SolidShape _body;
    private readonly List<SolidShape> _barriers = [];

    /// <param name="carBody">The car's body collider (the box the game's barrier hits come from).</param>
    public BarrierClearance(Collider carBody, SceneObject level)
    {
        _body = new SolidShape(carBody, carBody.SceneObject.Name);
        var colliders = new List<Collider>();
        level.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider.SceneObject.CompareTag(StaticObjects.Barrier))
            {
                // Parts of a level object (a prop's body, a spike row) are named after their object too.
                var parent = collider.Transform.Parent;
                var name = parent is null || parent == level.Transform ? collider.SceneObject.Name : $"{parent.SceneObject.Name} {collider.SceneObject.Name}";
                _barriers.Add(new SolidShape(collider, name));
            }
        }
    }

    public int BarrierCount => _barriers.Count;

    /// <summary>The nearest barrier now and the gap to it; +infinity and null in a level without barriers.</summary>
    public (float Distance, string? Barrier) Nearest()
    {
        var best = float.PositiveInfinity;
        string? name = null;
        foreach (var barrier in _barriers)
        {
            // A collider switched off is nothing to hit, and a spike row sunk below the floor is driven
            // over, not squeezed past: neither says how tight the way is.
            if (!barrier.Collider.IsActiveAndEnabled || _body.LowerBoundTo(barrier) >= best || barrier.IsBelowFloor())
            {
                continue;
            }

            var distance = _body.DistanceTo(barrier);
            if (distance < best)
            {
                best = distance;
                name = barrier.Name;
            }
        }

        return (best, name);
    }
}

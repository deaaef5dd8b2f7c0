using Engine.Core;
using Engine.Physics;
using Game.Content;

namespace Game.LevelObjects.Ramps;

/// <summary>
/// A moving ramp that carries the vehicle: the vehicle's root becomes a child of the ramp while it
/// rides, so it moves and turns with it, and is let go, world pose kept, when anything leaves the trigger.
/// </summary>
public sealed class RampRotate : Component
{
    private SceneObject? playerObj;

    /// <summary>The vehicle that last drove on, whether it still rides or not.</summary>
    public SceneObject? PlayerObject => playerObj.Alive();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerColliders.BelongsToPlayer(other))
        {
            return;
        }

        playerObj = other.Transform.Root.SceneObject;
        playerObj.Transform.SetParent(Transform, keepWorldPose: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (playerObj.Alive() is { } player)
        {
            player.Transform.SetParent(null, keepWorldPose: true);
        }
    }
}

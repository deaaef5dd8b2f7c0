using Engine.Physics;
using Game.Gameplay;

namespace Game.LevelObjects;

/// <summary>Tells the level objects whether a collider is part of the player's vehicle.</summary>
public static class PlayerColliders
{
    /// <summary>True when the root of the collider's hierarchy is tagged "Player", so any wheel or body collider of the vehicle counts.</summary>
    public static bool BelongsToPlayer(Collider other) => other.Transform.Root.SceneObject.CompareTag(StaticObjects.Player);
}

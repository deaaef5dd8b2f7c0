using Engine.Core;
using Engine.Physics;

namespace Game.Cameras;

/// <summary>
/// Something that follows a target: it keeps the target, finds the vehicle tagged "Player" again when
/// the target is gone or switched off, and runs its follow step in the chosen update mode.
/// </summary>
public abstract class TargetFollower : Component
{
    /// <summary>Tag of the player's vehicle.</summary>
    public const string PlayerTag = "Player";

    public Transform? m_Target;

    /// <summary>Re-target to the object tagged "Player" whenever the target is missing or switched off.</summary>
    public bool m_AutoTargetPlayer = true;

    public UpdateType m_UpdateType = UpdateType.PhysicsUpdate;

    /// <summary>The target's rigid body, read for its velocity; taken at start.</summary>
    public RigidBody? rigidbody;

    /// <summary>The followed transform; a destroyed one counts as none.</summary>
    public Transform? Target => m_Target is { } t && t.SceneObject.IsAlive ? t : null;

    public virtual void SetTarget(Transform? targetPlayer) => m_Target = targetPlayer;

    /// <summary>Targets the first active object tagged "Player", if there is one.</summary>
    public void FindAndTargetPlayer()
    {
        var player = Runtime.FindWithTag(PlayerTag);
        if (player is not null)
        {
            SetTarget(player.Transform);
        }
    }

    /// <summary>The follow step for <see cref="UpdateType.ManualUpdate"/> mode, with the frame's time step.</summary>
    public void ManualUpdate() => StepIn(UpdateType.ManualUpdate);

    protected abstract void TrackTarget(float deltaTime);

    protected override void OnStart()
    {
        if (m_AutoTargetPlayer)
        {
            FindAndTargetPlayer();
        }

        if (Target is { } target)
        {
            rigidbody = target.SceneObject.GetComponent<RigidBody>();
        }
    }

    protected override void OnPhysicsStep() => StepIn(UpdateType.PhysicsUpdate);

    protected override void OnAfterFrame() => StepIn(UpdateType.FrameEndUpdate);

    private void StepIn(UpdateType mode)
    {
        if (m_AutoTargetPlayer && (Target is not { } target || !target.SceneObject.ActiveSelf))
        {
            FindAndTargetPlayer();
        }

        if (m_UpdateType == mode)
        {
            // Inside a physics step the clock gives the fixed step length.
            TrackTarget(Clock.DeltaTime);
        }
    }
}

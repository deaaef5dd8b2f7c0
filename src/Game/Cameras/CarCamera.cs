using System.Numerics;
using Engine.Mathematics;

namespace Game.Cameras;

/// <summary>
/// The chase camera: the rig slides after the vehicle with a lag, turns toward its heading (or its
/// direction of travel), lets its roll follow the vehicle's up, and stops turning with the vehicle
/// while it spins faster than a limit, so a car knocked into a spin does not whirl the view around.
/// It starts on the vehicle, behind it, and stays behind it while it reverses.
/// </summary>
public sealed class CarCamera : PivotCameraRig
{
    /// <summary>Position follow rate, per second.</summary>
    public float m_MoveSpeed = 10f;

    /// <summary>Rotation follow rate, per second.</summary>
    public float m_TurnSpeed = 1f;

    /// <summary>Rate at which the roll-up direction turns toward the target's up, per second.</summary>
    public float m_RollSpeed = 0.2f;

    /// <summary>Aim along the target's velocity instead of its heading.</summary>
    public bool m_FollowVelocity = true;

    /// <summary>Keep the target's pitch in the aim (false: aim level).</summary>
    public bool m_FollowTilt = true;

    /// <summary>Target spin, degrees per second, at which the camera stops turning with it; 0 or less switches the check off.</summary>
    public float m_SpinTurnLimit = 90f;

    /// <summary>Speed above which follow-velocity mode aims along the velocity.</summary>
    public float m_TargetVelocityLowerLimit = 4f;

    /// <summary>Smoothing time of the turn factor in follow-velocity mode, seconds.</summary>
    public float m_SmoothTurnTime = 0.2f;

    public float m_PreviousHeading;

    /// <summary>0 to 1, multiplies <see cref="m_TurnSpeed"/>.</summary>
    public float m_TurnFactor;

    public float m_TurnFactorVelocity;

    /// <summary>The roll-up direction the aim rotation is built with.</summary>
    public Vector3 targetRotation = Vector3.UnitY;

    /// <summary>Tag of the object to follow, looked up at start.</summary>
    public string? player;

    public CarCamera() => m_AutoTargetPlayer = true;

    /// <summary>
    /// Puts the rig on the target at once, turned as the follow step aims it, so the view starts behind
    /// the vehicle whichever way it faces instead of swinging round to it.
    /// </summary>
    public void SnapToTarget()
    {
        if (Target is not { } target)
        {
            return;
        }

        var aim = target.Forward;
        if (!m_FollowTilt)
        {
            aim.Y = 0f;
            if (aim.LengthSquared() < float.Epsilon)
            {
                aim = Transform.Forward;
            }
        }

        targetRotation = m_FollowVelocity ? Vector3.UnitY : target.Up;
        Transform.SetPositionAndRotation(target.Position, GameMath.LookRotation(aim, targetRotation));
        m_PreviousHeading = MathF.Atan2(target.Forward.X, target.Forward.Z) * 57.29578f;
    }

    protected override void OnStart()
    {
        var found = player is null ? null : Runtime.FindWithTag(player);
        if (found is not null)
        {
            m_Target = found.Transform;
            rigidbody = found.GetComponent<Engine.Physics.RigidBody>();
            SnapToTarget();
        }
    }

    protected override void TrackTarget(float deltaTime)
    {
        if (!(deltaTime > 0f) || Target is not { } target)
        {
            return;
        }

        var aim = target.Forward;
        var up = target.Up;
        if (m_FollowVelocity)
        {
            // Without a rigid body the target counts as standing still. Reversing, the travel points
            // out of the car's back: the aim stays on its heading, so the camera stays behind it.
            var velocity = rigidbody is { IsAlive: true } body ? body.Velocity : Vector3.Zero;
            if (velocity.Length() > m_TargetVelocityLowerLimit && Vector3.Dot(velocity, aim) >= 0f)
            {
                aim = Vector3.Normalize(velocity);
            }

            up = Vector3.UnitY;
            m_TurnFactor = GameMath.SmoothDamp(m_TurnFactor, 1f, ref m_TurnFactorVelocity, m_SmoothTurnTime, deltaTime);
        }
        else
        {
            var heading = MathF.Atan2(aim.X, aim.Z) * 57.29578f;
            if (m_SpinTurnLimit > 0f)
            {
                var spin = MathF.Abs(GameMath.DeltaAngle(m_PreviousHeading, heading)) / deltaTime;
                var desired = GameMath.InverseLerp(m_SpinTurnLimit, m_SpinTurnLimit * 0.75f, spin);

                // Quick to stop turning with a spinning car, slow to start again.
                var react = m_TurnFactor > desired ? 0.1f : 1f;
                m_TurnFactor = GameMath.SmoothDamp(m_TurnFactor, desired, ref m_TurnFactorVelocity, react, deltaTime);
            }
            else
            {
                m_TurnFactor = 1f;
            }

            m_PreviousHeading = heading;
        }

        Transform.Position = GameMath.Lerp(Transform.Position, target.Position, m_MoveSpeed * deltaTime);
        if (!m_FollowTilt)
        {
            aim.Y = 0f;
            if (aim.LengthSquared() < float.Epsilon)
            {
                aim = Transform.Forward;
            }
        }

        // Built with the roll-up of the previous step: the roll lags one step behind.
        var look = GameMath.LookRotation(aim, targetRotation);
        targetRotation = m_RollSpeed > 0f ? GameMath.Slerp(targetRotation, up, m_RollSpeed * deltaTime) : Vector3.UnitY;
        Transform.Rotation = GameMath.Lerp(Transform.Rotation, look, m_TurnSpeed * m_TurnFactor * deltaTime);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Settings;

namespace Game.Cameras;

/// <summary>
/// Brings the orbit camera back behind the car: by itself once the car has been moving for
/// <see cref="DrivingBeforeSwing"/> seconds since the last drag ("Camera follows", on by default), and
/// at once on the recentre key. Only driving counts: standing still neither counts nor swings, and a
/// drag starts the count again. On the camera object beside its <see cref="CameraDrag"/>.
/// </summary>
public sealed class CameraSwingBack : Component
{
    /// <summary>Seconds of driving without a drag before the view swings back.</summary>
    public const float DrivingBeforeSwing = 2f;

    /// <summary>Speed, metres per second, above which the car counts as moving.</summary>
    public const float MovingSpeed = 0.5f;

    /// <summary>How fast the swing closes the gap, per second: about a second to come round.</summary>
    public const float SwingRate = 3f;

    /// <summary>The recentre key's rate: back within about a quarter of a second.</summary>
    public const float RecentreRate = 14f;

    /// <summary>Within this many degrees the view counts as behind the car.</summary>
    public const float Settled = 0.2f;

    public CameraDrag? Orbit { get; init; }

    /// <summary>The pitch the view rests at behind the car; the view cycle sets it per view.</summary>
    public float RestPitch { get; set; } = 20f;

    /// <summary>Seconds the car has been moving since the last drag.</summary>
    public float DrivenSinceDrag { get; private set; }

    /// <summary>True while the recentre key's swing is under way.</summary>
    public bool Recentring { get; private set; }

    private RigidBody? _car;

    protected override void OnAfterFrame()
    {
        if (Orbit.Alive() is not { enorbit: true } orbit)
        {
            return;
        }

        if (orbit.Dragging)
        {
            DrivenSinceDrag = 0f;
            Recentring = false;
            return;
        }

        if (CameraKeys.RecentrePressed(Runtime))
        {
            Recentring = true;
        }

        var dt = Clock.DeltaTime;
        var moving = CarSpeed() > MovingSpeed;
        if (moving)
        {
            DrivenSinceDrag += dt;
        }

        float rate;
        if (Recentring)
        {
            rate = RecentreRate;
        }
        else if (moving && DrivenSinceDrag >= DrivingBeforeSwing && AssistOptions.CameraFollows.IsOn(Runtime.Prefs))
        {
            rate = SwingRate;
        }
        else
        {
            return;
        }

        var yawGap = GameMath.DeltaAngle(orbit.rotationYAxis, 0f);
        var pitchGap = RestPitch - orbit.rotationXAxis;
        var share = 1f - MathF.Exp(-rate * dt);
        orbit.rotationYAxis += yawGap * share;
        orbit.rotationXAxis += pitchGap * share;

        // A coast left over from the drag would push against the swing.
        orbit.xRot = 0f;
        orbit.yRot = 0f;
        if (MathF.Abs(yawGap) < Settled && MathF.Abs(pitchGap) < Settled)
        {
            Recentring = false;
        }
    }

    private float CarSpeed()
    {
        if (_car.Alive() is null)
        {
            _car = Runtime.FindWithTag(TargetFollower.PlayerTag)?.GetComponent<RigidBody>();
        }

        // Along the ground: a car settling onto its wheels or dropping off a kerb is not driving.
        return _car.Alive() is { } body ? new Vector2(body.Velocity.X, body.Velocity.Z).Length() : 0f;
    }
}

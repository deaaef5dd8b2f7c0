using System.Numerics;
using Engine.Core;
using Game.Controls;

namespace Game.Tests.Tracks;

/// <summary>
/// Drives a level's course through the driving hub, leg by leg, so that the drive can be recorded as
/// the level's solution track: towards points at a set speed, braking to a stop, waiting for the
/// course to clear, and standing still on a turntable until the car faces the exit.
/// It runs in the physics step before the car reads the hub, as a replayed track does.
/// </summary>
internal sealed class SolutionDriver : Component
{
    private readonly List<Leg> _legs = [];
    private int _leg;

    /// <summary>Front wheel lock of the car, degrees: full steering at this angle off the target.</summary>
    public float fullLockDegrees = 30f;

    public bool IsDone => _leg >= _legs.Count;

    public int LegIndex => _leg;

    public SolutionDriver To(float x, float z, float speed, float radius = 1.5f)
    {
        _legs.Add(new Leg(LegKind.To, new Vector3(x, 0f, z), speed, radius, null));
        return this;
    }

    public SolutionDriver Stop()
    {
        _legs.Add(new Leg(LegKind.Stop, default, 0f, 0f, null));
        return this;
    }

    /// <summary>Holds the car still (brake on) until <paramref name="ready"/> says go.</summary>
    public SolutionDriver Until(Func<Runtime, bool> ready)
    {
        _legs.Add(new Leg(LegKind.Until, default, 0f, 0f, ready));
        return this;
    }

    /// <summary>Holds the car still until it faces <paramref name="yaw"/> (clockwise from +z) within a degree.</summary>
    public SolutionDriver Face(float yaw)
    {
        _legs.Add(new Leg(LegKind.Face, default, yaw, 1f, null));
        return this;
    }

    protected override void OnPhysicsStep()
    {
        if (InputManager.Instance is not { IsAlive: true } hub)
        {
            return;
        }

        var position = Transform.Position;
        var forward = Transform.Forward;
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var speed = Vector3.Dot(GetComponent<Engine.Physics.RigidBody>()!.Velocity, flatForward);
        hub.isReverse = false;
        if (IsDone)
        {
            Hold(hub);
            return;
        }

        var leg = _legs[_leg];
        switch (leg.Kind)
        {
            case LegKind.To:
            {
                var to = leg.Target - position;
                to.Y = 0f;
                if (to.Length() < leg.Radius || Vector3.Dot(to, flatForward) < 0f)
                {
                    _leg++;
                    OnPhysicsStep();
                    return;
                }

                hub.Steerinput = Math.Clamp(SignedAngle(flatForward, Vector3.Normalize(to)) / fullLockDegrees, -1f, 1f);
                Pedals(hub, speed, leg.Speed);
                break;
            }

            case LegKind.Stop:
                hub.Steerinput = 0f;
                Hold(hub);
                if (MathF.Abs(speed) < 0.1f)
                {
                    _leg++;
                }

                break;
            case LegKind.Until:
                Hold(hub);
                if (leg.Ready!(Runtime))
                {
                    _leg++;
                }

                break;
            case LegKind.Face:
            {
                Hold(hub);
                var yaw = MathF.Atan2(flatForward.X, flatForward.Z) * 180f / MathF.PI;
                if (MathF.Abs(DeltaAngle(yaw, leg.Speed)) < leg.Radius)
                {
                    _leg++;
                }

                break;
            }
        }
    }

    private static void Pedals(InputManager hub, float speed, float target)
    {
        if (speed > target + 1f)
        {
            hub.ForwardInput = 0f;
            hub.isbarke = true;
        }
        else
        {
            hub.isbarke = false;
            hub.ForwardInput = speed < target - 0.3f ? 1f : 0f;
        }
    }

    private static void Hold(InputManager hub)
    {
        hub.ForwardInput = 0f;
        hub.isbarke = true;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about +y, positive clockwise seen from above.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        var cross = (from.Z * to.X) - (from.X * to.Z);
        var dot = (from.X * to.X) + (from.Z * to.Z);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }

    private static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private enum LegKind
    {
        To,
        Stop,
        Until,
        Face,
    }

    private readonly record struct Leg(LegKind Kind, Vector3 Target, float Speed, float Radius, Func<Runtime, bool>? Ready);
}

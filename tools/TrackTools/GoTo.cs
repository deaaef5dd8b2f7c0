/*
 * Steers an autopilot towards a fixed ground point, correcting the bearing at each Control call
 * until the car is strictly nearer than the given radius.
 */
using System.Numerics;
using Engine.Mathematics;

namespace TrackTools;

/// <summary>Heads for a point at a speed; reverses towards it when the speed is negative.</summary>
internal sealed class GoTo(float x, float z, float speed, float within) : Leg
{
    private readonly Vector2 _target = new(x, z);

    public override bool Done(Autopilot pilot) => Vector2.Distance(pilot.Position, _target) < within;

    public override void Control(Autopilot pilot)
    {
        var to = _target - pilot.Position;
        var wanted = MathF.Atan2(to.X, to.Y) * GameMath.Rad2Deg;
        // In reverse the tail leads, so the error is measured from the opposite heading.
        var moving = speed < 0f ? pilot.Yaw + 180f : pilot.Yaw;
        var error = GameMath.DeltaAngle(moving, wanted);
        // An error of 11 degrees gives half lock; 22 or more gives full lock.
        var steer = Math.Clamp(error / 22f, -1f, 1f);
        pilot.Drive(speed, speed < 0f ? -steer : steer);
    }

    public override string ToString() => $"go to ({_target.X}, {_target.Y}) at {speed}";
}

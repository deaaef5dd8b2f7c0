using Engine.Mathematics;

namespace TrackTools;

/// <summary>Stands still with the brake on (riding a turntable) until the heading reaches a yaw.</summary>
internal sealed class Ride(float untilYaw) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(GameMath.DeltaAngle(pilot.Yaw, untilYaw)) < 2f;

    public override void Control(Autopilot pilot) => pilot.Set(0, 0f, brake: true, reverse: false);

    public override string ToString() => $"ride to yaw {untilYaw}";
}

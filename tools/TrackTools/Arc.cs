using Engine.Mathematics;

namespace TrackTools;

/// <summary>Holds a steering input until the heading reaches a yaw.</summary>
internal sealed class Arc(float steer, float untilYaw, float speed) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(GameMath.DeltaAngle(pilot.Yaw, untilYaw)) < 3f;

    public override void Control(Autopilot pilot) => pilot.Drive(speed, steer);

    public override string ToString() => $"arc {steer} to yaw {untilYaw} at {speed}";
}

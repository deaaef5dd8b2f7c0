namespace TrackTools;

/// <summary>Brakes to a standstill, the wheels turned ready for what comes next.</summary>
internal sealed class Halt(float steer) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(pilot.Speed) < 0.05f;

    public override void Control(Autopilot pilot) => pilot.Set(0, steer, brake: true, reverse: false);

    public override string ToString() => "halt";
}

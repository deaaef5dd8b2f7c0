namespace TrackTools;

/// <summary>One stretch of a route: the controls the autopilot sets each step until the leg is done.</summary>
internal abstract class Leg
{
    public abstract bool Done(Autopilot pilot);

    public abstract void Control(Autopilot pilot);
}

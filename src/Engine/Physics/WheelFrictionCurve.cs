namespace Engine.Physics;

/// <summary>
/// How much grip a tyre has for a given slip speed (metres per second): full grip up to the extremum,
/// falling linearly to the asymptote value once the tyre slides. Stiffness scales the whole curve.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>The friction coefficient at the given slip speed.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip)
        {
            value = ExtremumValue;
        }
        else if (slip >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip)
        {
            value = AsymptoteValue;
        }
        else
        {
            var t = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * t);
        }

        return MathF.Max(0f, value * Stiffness);
    }
}

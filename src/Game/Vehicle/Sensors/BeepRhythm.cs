namespace Game.Vehicle.Sensors;

/// <summary>How often the parking sensors beep for a gap: slowly at the edge of their range, faster as it closes, a held tone at the end.</summary>
public static class BeepRhythm
{
    /// <summary>Closer than this the beeps run together into one continuous tone, metres.</summary>
    public const float ContinuousWithin = 0.3f;

    /// <summary>Seconds from one beep to the next at the edge of the range.</summary>
    public const float SlowestInterval = 0.9f;

    /// <summary>Seconds from one beep to the next just outside the continuous tone.</summary>
    public const float FastestInterval = 0.12f;

    /// <summary>Whether a gap sounds at all: something is within the sensors' range.</summary>
    public static bool Sounds(float gap) => gap <= ParkingSensors.Range;

    public static bool IsContinuous(float gap) => gap < ContinuousWithin;

    /// <summary>Seconds between beep starts for a gap within range; shrinks evenly with the gap.</summary>
    public static float Interval(float gap)
    {
        var share = Math.Clamp((gap - ContinuousWithin) / (ParkingSensors.Range - ContinuousWithin), 0f, 1f);
        return FastestInterval + (share * (SlowestInterval - FastestInterval));
    }
}

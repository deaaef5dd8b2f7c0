namespace Game.Tracks;

/// <summary>What the driver does during one physics step: the values the car reads from the input hub.</summary>
/// <param name="Throttle">Accelerator pedal: +1 forward, -1 in reverse, 0 released.</param>
/// <param name="Steer">-1 full left to +1 full right.</param>
/// <param name="Brake">Brake pedal held.</param>
/// <param name="Reverse">Reverse gear engaged.</param>
public readonly record struct DriverInput(int Throttle, float Steer, bool Brake, bool Reverse)
{
    /// <summary>Hands and feet off: what a finished track keeps giving.</summary>
    public static DriverInput Neutral => default;
}

using Engine.Services;

namespace Game.Vehicle;

/// <summary>The desktop has nothing to vibrate: a pulse is a debug line in the log.</summary>
public sealed class LoggedHaptics : IHaptics
{
    private readonly Log _log;

    public LoggedHaptics(Log log) => _log = log;

    public int PulseCount { get; private set; }

    public void HeavyPulse()
    {
        PulseCount++;
        _log.Debug("Haptics: heavy pulse");
    }
}

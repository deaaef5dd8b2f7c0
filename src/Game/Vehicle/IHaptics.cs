namespace Game.Vehicle;

/// <summary>The device's vibration: the vehicle gives one heavy pulse when a level run is decided.</summary>
public interface IHaptics
{
    void HeavyPulse();
}

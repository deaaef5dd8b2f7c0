namespace Game.Gameplay;

/// <summary>A vehicle's own sounds (engine and effects) as gameplay sees them.</summary>
public interface IVehicleSound
{
    /// <summary>Silences the vehicle when the "Sound" setting is off and lets it be heard when it is on; called when the setting changes.</summary>
    void FollowSoundSetting();
}

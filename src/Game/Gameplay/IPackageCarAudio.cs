namespace Game.Gameplay;

/// <summary>The vehicle package's car controller as gameplay sees it: all of its sounds off while paused, on again after.</summary>
public interface IPackageCarAudio
{
    void AllAudioOff();

    void AllAudioOn();
}

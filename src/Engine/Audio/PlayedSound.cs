namespace Engine.Audio;

/// <summary>A voice that started, as the recording backend saw it.</summary>
/// <param name="Clip">The clip's name.</param>
/// <param name="Source">The name of the source's scene object.</param>
/// <param name="Volume">The heard volume at the start (0 when muted or the source is silent).</param>
/// <param name="Time">Unscaled engine time of the start.</param>
public readonly record struct PlayedSound(string Clip, string Source, bool IsOneShot, bool Loop, float Volume, float Pitch, float Time, long Frame)
{
    public bool IsAudible => Volume > 0f;
}

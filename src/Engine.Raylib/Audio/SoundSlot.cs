using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>One playable copy of a clip's sound (the sound itself or an alias) and the voice using it.</summary>
internal sealed class SoundSlot(ClipSounds owner, Sound sound)
{
    public ClipSounds Owner { get; } = owner;

    public Sound Sound { get; } = sound;

    public AudioVoice? Voice { get; set; }

    public bool IsAlias { get; init; }

    /// <summary>The volume and pitch the device has for this sound.</summary>
    public SentLevels Levels;
}

using Engine.Audio;
using Engine.Core;
using Game.Content;

namespace Game.LevelObjects.Props;

/// <summary>Plays its object's sound when one of the object's animations calls <see cref="PlayAudio"/>, if sounds are on.</summary>
public sealed class AnimSoundsPlayer : Component
{
    private AudioSource? audioSource;

    public void PlayAudio()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (Runtime.Prefs.GetInt("Sound") == 1)
        {
            audioSource?.Play();
        }
    }

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();
}

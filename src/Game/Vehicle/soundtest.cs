using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Vehicle;

/// <summary>A trial of sound clips and pitch: the slider sets the pitch, M plays the next clip of the list.</summary>
// The name is the one test scenes bind to, lower case as it is.
#pragma warning disable CS8981
public sealed class soundtest : Component
{
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = [];

    /// <summary>The next clip to play.</summary>
    public int clipCounter;

    public Slider? slider;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        if (audioSource is null)
        {
            return;
        }

        if (slider is not null)
        {
            audioSource.Pitch = slider.Value;
        }

        if (Input.GetKeyDown(Key.M) && audioClips.Count > 0)
        {
            // After the last clip the list starts over.
            if (clipCounter >= audioClips.Count)
            {
                clipCounter = 0;
            }

            audioSource.Clip = audioClips[clipCounter];
            clipCounter++;
            audioSource.Play();
        }
    }
}

using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Content;

namespace Game.LevelObjects.Props;

/// <summary>A prop that starts its animation when the vehicle first reaches it, with a sound when sounds are on. It never stops it.</summary>
public sealed class PropsAnimator : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerColliders.BelongsToPlayer(other))
        {
            return;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        // Each of the car's colliders arrives on its own; a sound already under way is not restarted.
        if (Runtime.Prefs.GetInt("Sound") == 1 && GetComponent<AudioSource>() is { IsPlaying: false } audio)
        {
            audio.Play();
        }
    }
}

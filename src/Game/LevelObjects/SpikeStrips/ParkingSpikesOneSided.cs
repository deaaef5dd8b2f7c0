using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Content;

namespace Game.LevelObjects.SpikeStrips;

/// <summary>
/// A one-way spike strip: opens (the animator's "open") and sounds when the vehicle drives onto it,
/// closes again when a collider of the vehicle leaves. The sound plays whatever the sound setting is,
/// as a warning. Which side passes and what the closed spikes do is the strip's own animation and colliders.
/// </summary>
public sealed class ParkingSpikesOneSided : Component
{
    private Animator? animator;
    private AudioSource? _audio;
    private bool canTriggerEnter = true;

    public bool IsArmed => canTriggerEnter;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerColliders.BelongsToPlayer(other) || !canTriggerEnter)
        {
            return;
        }

        canTriggerEnter = false;
        animator?.SetBool("open", true);
        _audio?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerColliders.BelongsToPlayer(other))
        {
            return;
        }

        canTriggerEnter = true;
        animator?.SetBool("open", false);
    }
}

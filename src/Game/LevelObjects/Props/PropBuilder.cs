using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Content.Sounds;
using Game.LevelObjects.Barriers;
using Game.Gameplay;

namespace Game.LevelObjects.Props;

/// <summary>
/// Builds an animated prop: a solid "Barrier" body that stands still until the car enters the prop's
/// trigger, then turns or slides once, easing in and out, with a clunk when it comes to rest.
/// </summary>
public static class PropBuilder
{
    private const int EaseKeys = 8;

    public static SceneObject Add(SceneObject parent, PropData data, int index)
    {
        var size = data.Size ?? new Vector3(3f, 1f, 0.4f);
        var trigger = data.Trigger ?? new TriggerBoxData { Position = data.Position, Size = new Vector3(6f, 2f, 6f) };
        var root = parent.Scene.CreateObject($"Prop {index + 1}", parent);
        var rootRotation = LevelObjectArt.Yaw(trigger.Yaw);
        var rootPosition = trigger.Position ?? Vector3.Zero;
        root.Transform.LocalPosition = rootPosition;
        root.Transform.LocalRotation = rootRotation;
        var triggerSize = trigger.Size ?? new Vector3(6f, 2f, 6f);
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = triggerSize, Center = new Vector3(0f, triggerSize.Y / 2f, 0f) });

        // The body is placed where the level puts it, in the frame of its trigger.
        var inverse = Quaternion.Inverse(rootRotation);
        var bodyPosition = Vector3.Transform((data.Position ?? Vector3.Zero) - rootPosition, inverse);
        var bodyRotation = Quaternion.Normalize(inverse * LevelObjectArt.Yaw(data.Yaw));
        var body = root.Scene.CreateObject("Body", root);
        body.Tag = StaticObjects.Barrier;
        body.Transform.LocalPosition = bodyPosition;
        body.Transform.LocalRotation = bodyRotation;
        body.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        BarrierLooks.Draw(body, data.Look ?? BarrierLook.HazardBarrier, size);

        var clip = MotionClip(data.Motion, bodyPosition, bodyRotation);
        root.AddComponent(new Animator { Controller = AnimatorController.Single(clip), Enabled = false });
        root.AddComponent(new AudioSource { Clip = GameSounds.Shared.GearShift, Volume = 0.9f });
        root.AddComponent<PropsAnimator>();
        root.AddComponent<AnimSoundsPlayer>();
        return root;
    }

    /// <summary>The body's one motion, in its parent's frame, ending with a call to "PlayAudio".</summary>
    public static AnimationClip MotionClip(PropMotionData? motion, Vector3 position, Quaternion rotation)
    {
        var kind = motion?.Kind ?? PropMotion.Rotate;
        var axis = motion?.Axis is { } a && a != Vector3.Zero ? Vector3.Normalize(a) : Vector3.UnitY;
        var amount = motion?.Amount ?? 90f;
        var seconds = MathF.Max(0.05f, motion?.Seconds ?? 1f);
        var clip = new AnimationClip("Prop motion");
        var track = clip.Track("Body");
        for (var i = 0; i <= EaseKeys; i++)
        {
            var f = (float)i / EaseKeys;
            var eased = f * f * (3f - 2f * f);
            var time = f * seconds;
            if (kind == PropMotion.Slide)
            {
                track.Position(time, position + Vector3.Transform(axis, rotation) * (amount * eased));
            }
            else
            {
                // The axis is the prop's own, so the turn is applied in its frame.
                track.Rotation(time, rotation * Quaternion.CreateFromAxisAngle(axis, amount * eased * MathF.PI / 180f));
            }
        }

        clip.AddEvent(seconds, nameof(AnimSoundsPlayer.PlayAudio));
        return clip;
    }
}

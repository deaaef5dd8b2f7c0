using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Gameplay;

namespace Game.LevelObjects.HurdleCars;

/// <summary>
/// Builds an obstacle car: a solid "Barrier" car that waits at the first point of its path until the
/// vehicle enters its "HurdleCar" trigger, then drives the path at its speed, turning at the corners,
/// and stops at the end or goes round again.
/// </summary>
public static class HurdleCarBuilder
{
    private const float CornerSeconds = 0.35f;

    public static SceneObject Add(SceneObject parent, HurdleCarData data, int index)
    {
        var size = data.Size ?? new Vector3(1.8f, 1.4f, 4.2f);
        var trigger = data.Trigger ?? new TriggerBoxData { Size = new Vector3(4f, 2f, 4f) };
        var root = parent.Scene.CreateObject($"HurdleCar {index + 1}", parent);
        root.Tag = StaticObjects.HurdleCar;
        var rootPosition = trigger.Position ?? Vector3.Zero;
        var rootRotation = LevelObjectArt.Yaw(trigger.Yaw);
        root.Transform.LocalPosition = rootPosition;
        root.Transform.LocalRotation = rootRotation;
        var triggerSize = trigger.Size ?? new Vector3(4f, 2f, 4f);
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = triggerSize, Center = new Vector3(0f, triggerSize.Y / 2f, 0f) });

        // The path is given in the level's frame; the car moves in its trigger's.
        var inverse = Quaternion.Inverse(rootRotation);
        var levelPath = data.Path is { Length: >= 2 } p ? p : [Vector3.Zero, Vector3.UnitZ];
        var path = new Vector3[levelPath.Length];
        for (var i = 0; i < path.Length; i++)
        {
            path[i] = Vector3.Transform(levelPath[i] - rootPosition, inverse);
        }

        var car = root.Scene.CreateObject("Car", root);
        car.Tag = StaticObjects.Barrier;
        car.Transform.LocalPosition = path[0];
        car.Transform.LocalRotation = Heading(path[0], path[1]);
        car.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        var paint = data.Color is { } c ? Color.FromBytes(c.R, c.G, c.B) : new Color(0.85f, 0.2f, 0.5f);
        BarrierLooks.DrawCar(car, size, paint);

        root.AddComponent(new Animator { Controller = AnimatorController.Single(DriveClip(path, data.Speed ?? 5f, data.Loop)), Enabled = false });
        return root;
    }

    /// <summary>Keys the car through <paramref name="path"/> at an even speed, facing where it goes; looping adds the way back to the start.</summary>
    public static AnimationClip DriveClip(Vector3[] path, float speed, bool loop)
    {
        speed = MathF.Max(0.1f, speed);
        var points = new List<Vector3>(path);
        if (loop)
        {
            points.Add(path[0]);
        }

        var clip = new AnimationClip("Obstacle car drive", loop);
        var track = clip.Track("Car");
        var time = 0f;
        for (var i = 0; i < points.Count - 1; i++)
        {
            var from = points[i];
            var to = points[i + 1];
            var seconds = Vector3.Distance(from, to) / speed;
            var heading = Heading(from, to);
            var corner = MathF.Min(CornerSeconds, seconds / 3f);
            track.Position(time, from);

            // Turn into the new heading just after the corner and hold it until just before the next.
            track.Rotation(i == 0 ? time : time + corner, heading);
            track.Rotation(time + seconds - (i == points.Count - 2 && !loop ? 0f : corner), heading);
            time += seconds;
        }

        track.Position(time, points[^1]);
        return clip;
    }

    private static Quaternion Heading(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return LevelObjectArt.Yaw(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
    }
}

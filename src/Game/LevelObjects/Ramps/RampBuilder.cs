using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Gameplay;

namespace Game.LevelObjects.Ramps;

/// <summary>
/// Builds a moving ramp: a low deck that turns without end about its axis and carries a car that
/// drives onto it. The deck's trigger sits just above its surface, so only what rides on it counts.
/// </summary>
public static class RampBuilder
{
    public static SceneObject Add(SceneObject parent, RampData data, int index)
    {
        var runtime = parent.Runtime;
        var size = data.Size ?? new Vector3(8f, 0.12f, 8f);
        var root = parent.Scene.CreateObject($"Ramp {index + 1}", parent);
        root.Transform.LocalPosition = data.Position ?? Vector3.Zero;
        root.Transform.LocalRotation = LevelObjectArt.Yaw(data.Yaw);

        // A painted disc on the floor marks where the deck's corners sweep.
        var sweep = MathF.Sqrt(size.X * size.X + size.Z * size.Z) / 2f;
        LevelObjectArt.Part(root, "Sweep", LevelObjectArt.Disc(runtime, sweep + 0.2f, 0.012f), LevelObjectArt.Hazard, Vector3.Zero, isStatic: true);
        LevelObjectArt.Part(root, "Sweep Inner", LevelObjectArt.Disc(runtime, sweep, 0.014f), LevelObjectArt.Concrete, Vector3.Zero, isStatic: true);

        var deck = root.Scene.CreateObject("Deck", root);
        deck.Tag = StaticObjects.Lifter;
        deck.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        deck.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(MathF.Max(0.5f, size.X - 0.4f), 1.2f, MathF.Max(0.5f, size.Z - 0.4f)),
            Center = new Vector3(0f, size.Y + 0.6f, 0f),
        });
        deck.AddComponent(new Animator { Controller = AnimatorController.Single(TurnClip(data.Axis ?? Vector3.UnitY, data.Speed ?? 20f)) });
        deck.AddComponent<RampRotate>();

        LevelObjectArt.Block(deck, "Surface", size, LevelObjectArt.DarkSteel, Vector3.Zero);
        // Yellow rims along the sides and a stripe down the middle, in one mesh.
        var rim = LevelObjectArt.Box(runtime, new Vector3(0.15f, 0.02f, size.Z));
        var markings = LevelObjectArt.Merged(rim, [Matrix4x4.CreateTranslation(-size.X / 2f + 0.075f, size.Y + 0.01f, 0f), Matrix4x4.CreateTranslation(size.X / 2f - 0.075f, size.Y + 0.01f, 0f), Matrix4x4.CreateScale(2f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0f, size.Y + 0.01f, 0f)], "Deck markings");
        LevelObjectArt.Part(deck, "Markings", markings, LevelObjectArt.Hazard, Vector3.Zero);
        return root;
    }

    /// <summary>A full turn at <paramref name="degreesPerSecond"/>, looping; the sign gives the direction.</summary>
    public static AnimationClip TurnClip(Vector3 axis, float degreesPerSecond)
    {
        var speed = degreesPerSecond == 0f ? 20f : degreesPerSecond;
        var seconds = 360f / MathF.Abs(speed);
        var clip = new AnimationClip("Ramp turn", loop: true);
        clip.Track().Turn(axis, MathF.Sign(speed) * 360f, 0f, seconds, Quaternion.Identity);
        return clip;
    }
}

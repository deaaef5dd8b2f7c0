using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Content.Sounds;
using Game.Gameplay;

namespace Game.LevelObjects.SpikeStrips;

/// <summary>
/// Builds a one-way spike strip. Closed, its row of spikes stands up as a barrier. The trigger lies on
/// the passable side and over the strip, so a car coming that way opens it before it gets there, while
/// a car coming the other way meets the spikes first. When the car leaves, the spikes wait before they
/// rise again, so they do not come up under a car that is still crossing.
/// </summary>
public static class SpikeStripBuilder
{
    /// <summary>How far ahead of the strip, on the passable side, a car opens it.</summary>
    public const float ApproachLength = 4f;

    /// <summary>The last bit of the strip on the far side is outside the trigger: a car from there touches the spikes first.</summary>
    public const float FarSideMargin = 0.3f;

    public const float OpenSeconds = 0.2f;

    /// <summary>
    /// Time between a collider of the car leaving and the spikes starting to rise. The front wheels
    /// leave first, with the rest of the car still over the strip: this covers a car of 5 m going on
    /// at a crawl of 2.5 m/s. A car that stops on the strip has the spikes come up under it.
    /// </summary>
    public const float RiseDelay = 2f;

    public const float RiseSeconds = 0.5f;

    public static SceneObject Add(SceneObject parent, SpikeStripData data, int index)
    {
        var runtime = parent.Runtime;
        var size = data.Size ?? new Vector3(3.5f, 0.6f, 0.8f);
        var root = parent.Scene.CreateObject($"SpikeStrip {index + 1}", parent);
        root.Tag = StaticObjects.ParkingSpikes;
        root.Transform.LocalPosition = data.Position ?? Vector3.Zero;

        // The strip's own +z is always the passable way through.
        root.Transform.LocalRotation = LevelObjectArt.Yaw(data.Yaw + (data.Side == SpikeSide.Back ? 180f : 0f));

        var nearEdge = -size.Z / 2f - ApproachLength;
        var farEdge = size.Z / 2f - FarSideMargin;
        root.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(size.X, 2f, farEdge - nearEdge),
            Center = new Vector3(0f, 1f, (nearEdge + farEdge) / 2f),
        });
        root.AddComponent(new AudioSource { Clip = GameSounds.Shared.SpikeStrip, Volume = 0.8f });
        root.AddComponent(new Animator { Controller = Controller(size.Y) });
        root.AddComponent<ParkingSpikesOneSided>();

        // The plate the spikes sink into, and chevrons on the floor that show the way through.
        LevelObjectArt.Block(root, "Plate", new Vector3(size.X + 0.2f, 0.04f, size.Z + 0.2f), LevelObjectArt.DarkSteel, Vector3.Zero, isStatic: true);
        LevelObjectArt.Block(root, "Edge Near", new Vector3(size.X + 0.2f, 0.045f, 0.08f), LevelObjectArt.Hazard, new Vector3(0f, 0f, -size.Z / 2f - 0.06f), isStatic: true);
        LevelObjectArt.Block(root, "Edge Far", new Vector3(size.X + 0.2f, 0.045f, 0.08f), LevelObjectArt.Warning, new Vector3(0f, 0f, size.Z / 2f + 0.06f), isStatic: true);
        AddChevron(root, new Vector3(0f, 0f, -size.Z / 2f - 1.2f), size.X);
        AddChevron(root, new Vector3(0f, 0f, -size.Z / 2f - 2.6f), size.X);

        var spikes = root.Scene.CreateObject("Spikes", root);
        spikes.Tag = StaticObjects.Barrier;
        spikes.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        // One mesh for the whole row: the spikes move together.
        var columns = Math.Max(2, (int)MathF.Round(size.X / 0.32f));
        var rows = Math.Max(1, (int)MathF.Round(size.Z / 0.4f));
        var placements = new List<Matrix4x4>(columns * rows);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var x = (c + 0.5f) / columns * size.X - size.X / 2f;
                var z = (r + 0.5f) / rows * size.Z - size.Z / 2f;
                placements.Add(Matrix4x4.CreateTranslation(x, 0f, z));
            }
        }

        LevelObjectArt.MergedPart(spikes, "Spike row", LevelObjectArt.Cone(runtime, 0.1f, size.Y), placements, LevelObjectArt.Steel);
        return root;
    }

    /// <summary>"Up" while armed, "Open" (sunk into the plate) while "open" holds, then "Closing": a pause, and up again.</summary>
    public static AnimatorController Controller(float spikeHeight)
    {
        var up = Vector3.Zero;
        var down = new Vector3(0f, -spikeHeight - 0.05f, 0f);
        var standing = new AnimationClip("Spikes up");
        standing.Track("Spikes").Position(0f, up);
        var sunk = new AnimationClip("Spikes open");
        sunk.Track("Spikes").Position(0f, down);
        var rising = new AnimationClip("Spikes closing");
        rising.Track("Spikes").Position(0f, down).Position(RiseDelay, down).Position(RiseDelay + RiseSeconds, up);
        return new AnimatorController("Spike strip")
            .AddState("Up", standing)
            .AddState("Open", sunk)
            .AddState("Closing", rising)
            .AddBool("open")
            .AddTransition(null, "Open", "open", true, OpenSeconds)
            .AddTransition("Open", "Closing", "open", false);
    }

    private static void AddChevron(SceneObject root, Vector3 tip, float width)
    {
        var arm = new Vector3(0.12f, 0.02f, MathF.Min(1.2f, width * 0.3f));
        var back = arm.Z * 0.5f * MathF.Sqrt(0.5f);
        LevelObjectArt.Block(root, "Chevron", arm, LevelObjectArt.Go, tip + new Vector3(-back, 0f, -back), LevelObjectArt.Yaw(45f), isStatic: true);
        LevelObjectArt.Block(root, "Chevron", arm, LevelObjectArt.Go, tip + new Vector3(back, 0f, -back), LevelObjectArt.Yaw(-45f), isStatic: true);
    }
}

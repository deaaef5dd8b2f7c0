/*
 * Builds scenery that has no collider, straight under the level object. Add reads the entry's
 * position, size and yaw, then either assembles a lamp post from parts under an object of its own
 * or lays a single thin box as a painted line. Position marks the ground point, so parts are
 * raised by half their height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;

namespace Game.LevelObjects.Decorations;

/// <summary>The drawn-only scenery: painted lines and lamp posts.</summary>
internal static class DecorationBuilder
{
    private static readonly Color PostGrey = new(0.32f, 0.34f, 0.37f);

    public static void Add(SceneObject level, DecorationData decoration, int index)
    {
        var runtime = level.Runtime;
        var position = decoration.Position!.Value;
        var size = decoration.Size!.Value;
        var rotation = GameMath.Euler(0f, decoration.Yaw, 0f);
        switch (decoration.Kind)
        {
            case DecorationKind.LampPost:
                LampPost(level, $"Lamp_Post_{index}", position, size, rotation, decoration.Color);
                break;
            default:
                var color = decoration.Color is { } c ? Paints.ToColor(c) : new Color(0.94f, 0.94f, 0.92f);
                // The entry's own height is ignored: a line is 0.012 thick and raised by half
                // that, so it rests on the ground.
                Parts.Add(level, $"Line_{index}", MeshKit.Box(runtime, size with { Y = 0.012f }), Paints.Of(runtime, color), position + new Vector3(0f, 0.006f, 0f), rotation, shadows: false);
                break;
        }
    }

    /// <summary>
    /// Takes the pole's thickness from size.X and its height from size.Y; size.Z is not used.
    /// </summary>
    private static void LampPost(SceneObject level, string name, Vector3 position, Vector3 size, Quaternion rotation, RgbColor? color)
    {
        var runtime = level.Runtime;
        var post = runtime.CreateObject(name, level);
        post.Transform.LocalPosition = position;
        post.Transform.LocalRotation = rotation;
        var grey = Paints.Of(runtime, color is { } c ? Paints.ToColor(c) : PostGrey);
        var r = size.X / 2f;
        var h = size.Y;
        Parts.Add(post, "Footing", MeshKit.Cylinder(runtime, r * 1.8f, 0.3f, 10), Paints.Of(runtime, FloorBuilder.KerbStone), new Vector3(0f, 0.15f, 0f));
        Parts.Add(post, "Pole", MeshKit.Cylinder(runtime, r * 0.7f, h, 10), grey, new Vector3(0f, h / 2f, 0f));

        // The arm reaches towards the floor's middle line, so lamps on both sides light the lane.
        var towardsMiddle = position.X > 0f ? -1f : 1f;
        var arm = 1.1f;
        // Shifted by half its length so that it starts at the pole's axis: at x = 3 it runs from 0
        // to -1.1, where the head is centred.
        Parts.Add(post, "Arm", MeshKit.Box(runtime, new Vector3(arm, 0.08f, 0.1f)), grey, new Vector3(towardsMiddle * arm / 2f, h - 0.1f, 0f));
        Parts.Add(post, "Head", MeshKit.Box(runtime, new Vector3(0.5f, 0.12f, 0.26f)), grey, new Vector3(towardsMiddle * arm, h - 0.12f, 0f));
        // Reaches 0.025 below the head's underside, so the glowing face stays visible.
        Parts.Add(post, "Lamp", MeshKit.Box(runtime, new Vector3(0.42f, 0.03f, 0.2f)), Paints.Glowing(runtime, new Color(1f, 0.93f, 0.75f), 1f),
            new Vector3(towardsMiddle * arm, h - 0.19f, 0f), shadows: false);
    }
}

/*
 * Gives a moving level object its visible body: Draw picks a routine by look, and the routine
 * hangs coloured parts on the object through LevelObjectArt. Heights count up from the object's
 * origin, whereas BarrierBuilder places its parts around the barrier's centre. No state is kept
 * between calls, and no collider is added here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content;
using Game.LevelObjects.Barriers;

namespace Game.LevelObjects;

/// <summary>Draws the solid part of a moving level object in one of the barrier looks; the box it fills stands on the object's origin.</summary>
public static class BarrierLooks
{
    /// <summary>
    /// HazardBarrier has no case of its own: it and unlisted values reach the default, which passes
    /// the colour on still nullable because it replaces just the bright stripes.
    /// </summary>
    public static void Draw(SceneObject body, BarrierLook look, Vector3 size, Color? color = null)
    {
        var runtime = body.Runtime;
        switch (look)
        {
            case BarrierLook.Wall:
                LevelObjectArt.Block(body, "Wall", size, color ?? LevelObjectArt.Concrete, Vector3.Zero);
                break;
            case BarrierLook.Cone:
                LevelObjectArt.Part(body, "Cone", LevelObjectArt.Cone(runtime, MathF.Min(size.X, size.Z) / 2f, size.Y), color ?? new Color(0.95f, 0.42f, 0.1f), Vector3.Zero);
                break;
            case BarrierLook.ParkedCar:
                DrawCar(body, size, color ?? new Color(0.3f, 0.45f, 0.7f));
                break;
            case BarrierLook.Kerb:
                LevelObjectArt.Block(body, "Kerb", size, color ?? new Color(0.8f, 0.8f, 0.78f), Vector3.Zero);
                break;
            default:
                DrawHazardBarrier(body, size, color);
                break;
        }
    }

    /// <summary>A simple low-poly car filling <paramref name="size"/>, facing +z.</summary>
    public static void DrawCar(SceneObject body, Vector3 size, Color paint)
    {
        var runtime = body.Runtime;
        var wheelRadius = MathF.Min(0.34f, size.Y * 0.22f);
        var bodyHeight = size.Y * 0.42f;
        LevelObjectArt.Block(body, "Body", new Vector3(size.X, bodyHeight, size.Z), paint, new Vector3(0f, wheelRadius * 0.8f, 0f));
        // The cabin takes what height is left, so the roof ends at size.Y. For a height of 1.5 the
        // wheel radius is 0.33, the body spans 0.264 to 0.894 and the cabin is 0.606 high.
        var cabinHeight = size.Y - wheelRadius * 0.8f - bodyHeight;
        LevelObjectArt.Block(body, "Cabin", new Vector3(size.X * 0.9f, cabinHeight, size.Z * 0.5f), LevelObjectArt.Glass, new Vector3(0f, wheelRadius * 0.8f + bodyHeight, -size.Z * 0.05f));
        // Half of the 0.24 passed to Wheel, which keeps the wheels within the body's sides.
        var x = size.X / 2f - 0.12f;
        var z = size.Z / 2f - wheelRadius * 1.6f;
        Matrix4x4[] wheels =
        [
            Matrix4x4.CreateTranslation(-x, wheelRadius, z), Matrix4x4.CreateTranslation(x, wheelRadius, z),
            Matrix4x4.CreateTranslation(-x, wheelRadius, -z), Matrix4x4.CreateTranslation(x, wheelRadius, -z),
        ];
        LevelObjectArt.MergedPart(body, "Wheels", LevelObjectArt.Wheel(runtime, wheelRadius, 0.24f), wheels, LevelObjectArt.Rubber);
    }

    private static void DrawHazardBarrier(SceneObject body, Vector3 size, Color? color)
    {
        var runtime = body.Runtime;
        // Stripes across the long side, alternating yellow and dark: one mesh for each colour.
        var along = size.X >= size.Z;
        var length = along ? size.X : size.Z;
        // At least two, so that both colours appear on a short barrier. A length of 3.2 gives 6
        // stripes of about 0.53.
        var stripes = Math.Max(2, (int)MathF.Round(length / 0.5f));
        var piece = length / stripes;
        var stripe = LevelObjectArt.Box(runtime, along ? new Vector3(piece, size.Y, size.Z) : new Vector3(size.X, size.Y, piece));
        var bright = new List<Matrix4x4>();
        var dark = new List<Matrix4x4>();
        for (var i = 0; i < stripes; i++)
        {
            // Centre of stripe i, measured from the middle: a length of 2 has 4 stripes at -0.75,
            // -0.25, 0.25 and 0.75.
            var offset = (i + 0.5f) * piece - length / 2f;
            var at = along ? new Vector3(offset, size.Y / 2f, 0f) : new Vector3(0f, size.Y / 2f, offset);
            (i % 2 == 0 ? bright : dark).Add(Matrix4x4.CreateTranslation(at));
        }

        LevelObjectArt.MergedPart(body, "Stripes", stripe, bright, color ?? LevelObjectArt.Hazard);
        LevelObjectArt.MergedPart(body, "Stripes Dark", stripe, dark, LevelObjectArt.DarkSteel);
    }
}

using Game.Content;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;
using Game.Gameplay;
using Game.LevelObjects;

namespace Game.LevelObjects.FinishBay;

/// <summary>
/// The finish bay: the trigger tagged "Finish_Point" named "finishPoint" across the bay's far end, its painted outline, a glowing
/// inner outline, a "P" and an arrow on the floor, and the confetti burst as its first child, hidden.
/// </summary>
internal static class FinishBayBuilder
{
    private static readonly Color Glow = new(0.2f, 0.95f, 0.55f);

    /// <summary>Depth of the finish strip along the bay, metres.</summary>
    public const float EndStripDepth = 0.6f;

    /// <summary>How much narrower than the bay the finish strip is.</summary>
    public const float EndStripInset = 1.2f;

    /// <summary>+1 when a car coming from <paramref name="start"/> enters the bay along its +z, else -1.</summary>
    public static float Inward(SceneObject bay, Vector3 start)
    {
        // Both in the level's frame, so it holds wherever the level itself is placed.
        var t = bay.Transform;
        var fromBay = Vector3.Transform(start - t.LocalPosition, Quaternion.Inverse(t.LocalRotation));
        return fromBay.Z < 0f ? 1f : -1f;
    }

    /// <returns>The confetti object.</returns>
    public static SceneObject Build(SceneObject level, FinishBayData finish, ConfettiData? confetti, Vector3 start)
    {
        var runtime = level.Runtime;
        var size = finish.Size!.Value;
        var bay = runtime.CreateObject("finishPoint", level);
        bay.Tag = StaticObjects.Finish_Point;
        bay.Transform.LocalPosition = finish.Position!.Value;
        bay.Transform.LocalRotation = GameMath.Euler(0f, finish.Yaw, 0f);

        // The car wins when it touches the trigger, and stops there: so the trigger is a strip across the
        // bay's far end, which a car's nose reaches only once the whole car is inside the lines.
        var inward = Inward(bay, start);
        bay.AddComponent(new BoxCollider
        {
            Size = new Vector3(MathF.Max(0.3f, size.X - EndStripInset), size.Y, EndStripDepth),
            Center = new Vector3(0f, size.Y / 2f, inward * ((size.Z / 2f) - EndStripDepth)),
            IsTrigger = true,
        });

        var burst = Confetti(bay, confetti);

        var marks = runtime.CreateObject("Markings", bay);
        var line = finish.Markings?.LineWidth ?? 0.15f;
        var paint = Paints.Of(runtime, finish.Markings?.Color is { } c ? Paints.ToColor(c) : new Color(0.95f, 0.95f, 0.93f));
        Outline(marks, "Line", new Vector2(size.X, size.Z), line, 0.008f, paint, isStatic: true);

        // A glowing band just inside the paint: its own material, so that it can breathe.
        var glow = new Material("Finish glow", (Glow * 0.6f) with { A = 1f }) { EmissionColor = Glow };
        Outline(marks, "Glow", new Vector2(size.X - (2.6f * line), size.Z - (2.6f * line)), line * 0.55f, 0.012f, glow, isStatic: false);
        marks.AddComponent(new GlowPulse { material = glow, color = Glow });
        Letter(marks, size, paint);
        Arrow(marks, size, inward, glow);
        return burst;
    }

    private static void Outline(SceneObject marks, string name, Vector2 size, float width, float y, Material material, bool isStatic)
    {
        var runtime = marks.Runtime;
        var w = size.X / 2f;
        var l = size.Y / 2f;
        Parts.Add(marks, name + "_Left", MeshKit.Box(runtime, new Vector3(width, 0.012f, size.Y)), material, new Vector3(-w + (width / 2f), y, 0f), isStatic: isStatic, shadows: false);
        Parts.Add(marks, name + "_Right", MeshKit.Box(runtime, new Vector3(width, 0.012f, size.Y)), material, new Vector3(w - (width / 2f), y, 0f), isStatic: isStatic, shadows: false);
        Parts.Add(marks, name + "_Front", MeshKit.Box(runtime, new Vector3(size.X, 0.012f, width)), material, new Vector3(0f, y, l - (width / 2f)), isStatic: isStatic, shadows: false);
        Parts.Add(marks, name + "_Back", MeshKit.Box(runtime, new Vector3(size.X, 0.012f, width)), material, new Vector3(0f, y, -l + (width / 2f)), isStatic: isStatic, shadows: false);
    }

    /// <summary>A "P" painted in the bay's middle, upright for a driver coming in from the back of the bay.</summary>
    private static void Letter(SceneObject marks, Vector3 size, Material paint)
    {
        var runtime = marks.Runtime;
        var h = MathF.Min(size.Z * 0.36f, size.X * 0.7f);
        var stroke = h * 0.16f;
        var y = 0.01f;
        var left = -h * 0.28f;
        Parts.Add(marks, "P_Stem", MeshKit.Box(runtime, new Vector3(stroke, 0.012f, h)), paint, new Vector3(left, y, 0f), shadows: false);
        var bowlWidth = h * 0.52f;
        var top = h / 2f;
        var middle = 0f;
        Parts.Add(marks, "P_Top", MeshKit.Box(runtime, new Vector3(bowlWidth, 0.012f, stroke)), paint, new Vector3(left + (bowlWidth / 2f) - (stroke / 2f), y, top - (stroke / 2f)), shadows: false);
        Parts.Add(marks, "P_Middle", MeshKit.Box(runtime, new Vector3(bowlWidth, 0.012f, stroke)), paint, new Vector3(left + (bowlWidth / 2f) - (stroke / 2f), y, middle + (stroke / 2f)), shadows: false);
        Parts.Add(marks, "P_Bowl", MeshKit.Box(runtime, new Vector3(stroke, 0.012f, (h / 2f) - stroke)), paint, new Vector3(left + bowlWidth - stroke, y, h / 4f + (stroke / 2f) - (stroke / 2f)), shadows: false);
    }

    /// <summary>A glowing arrow at the bay's mouth pointing in, on the side the car comes from.</summary>
    private static void Arrow(SceneObject marks, Vector3 size, float inward, Material glow)
    {
        var runtime = marks.Runtime;
        var mouth = -inward * ((size.Z / 2f) - (size.Z * 0.17f));
        var y = 0.013f;
        var arrow = marks.Runtime.CreateObject("Arrow", marks);
        arrow.Transform.LocalPosition = new Vector3(0f, y, mouth);
        arrow.Transform.LocalRotation = GameMath.Euler(0f, inward > 0f ? 0f : 180f, 0f);
        var shaft = size.Z * 0.14f;
        var width = size.X * 0.09f;
        Parts.Add(arrow, "Shaft", MeshKit.Box(runtime, new Vector3(width, 0.012f, shaft)), glow, new Vector3(0f, 0f, -shaft / 2f), isStatic: false, shadows: false);
        var head = size.X * 0.22f;
        Parts.Add(arrow, "Head_L", MeshKit.Box(runtime, new Vector3(width, 0.012f, head)), glow, new Vector3(-head * 0.33f, 0f, -head * 0.3f), GameMath.Euler(0f, 45f, 0f), isStatic: false, shadows: false);
        Parts.Add(arrow, "Head_R", MeshKit.Box(runtime, new Vector3(width, 0.012f, head)), glow, new Vector3(head * 0.33f, 0f, -head * 0.3f), GameMath.Euler(0f, -45f, 0f), isStatic: false, shadows: false);
    }

    private static SceneObject Confetti(SceneObject bay, ConfettiData? data)
    {
        var runtime = bay.Runtime;
        var offset = data?.Offset ?? new Vector3(0f, 2.5f, 0f);
        var count = Math.Clamp(data?.Count ?? 120, 1, 400);
        var spread = data?.Spread ?? 2.5f;
        var colors = data?.Colors is { Length: > 0 } given ? given : [new RgbColor(242, 92, 84), new RgbColor(255, 230, 109), new RgbColor(78, 205, 196)];
        var confetti = bay.Runtime.CreateObject("Confetti", bay);
        confetti.Transform.LocalPosition = offset;
        var random = new Random(count);
        var piece = MeshKit.Quad(runtime, 0.09f);
        for (var i = 0; i < count; i++)
        {
            var color = Paints.ToColor(colors[i % colors.Length]);
            var jitter = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.6f;
            Parts.Add(confetti, $"Piece_{i}", piece, Paints.Glowing(runtime, color, 0.35f), jitter,
                GameMath.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f), isStatic: false, shadows: false);
        }

        confetti.AddComponent(new ConfettiBurst { spread = spread, height = offset.Y });
        confetti.SetActive(false);
        return confetti;
    }
}

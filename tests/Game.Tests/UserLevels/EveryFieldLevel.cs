/*
 * Builds one level in which each part of the format has a value, for LevelFileWriterTests to write
 * out and read back. That test first asks LevelEquality.NullFields whether anything here is null,
 * then compares the level read back with this one field by field. The values are chosen to expose
 * losses on the way: fractions, negative numbers, a name with quotes and an accent, and lists with
 * entries in them.
 */
using System.Numerics;
using Game.Content;

namespace Game.Tests.UserLevels;

/// <summary>A level that sets every field the format has, each to something other than its default.</summary>
internal static class EveryFieldLevel
{
    /// <summary>
    /// A field new to the format must be set here too. NullFields reports just nulls, so a number
    /// left at 0 or a list left empty would go unnoticed and has to be watched by hand. The number
    /// of barriers matters elsewhere: the layout test adds two cones to the two here and expects
    /// four lines.
    /// </summary>
    public static LevelData Create() => new()
    {
        Name = "Every field: \"quoted\", Café",
        Reward = 75,
        Par = 42.25f,
        Floor = new FloorData { Size = new Vector2(40f, 60.5f) },
        Start = new StartPointData { Position = new Vector3(0.1f, 0f, -25f), Yaw = 12.5f },
        Finish = new FinishBayData
        {
            Position = new Vector3(2f, 0f, 24f),
            Size = new Vector3(3.4f, 2f, 6.2f),
            Yaw = -7f,
            Markings = new BayMarkingsData { LineWidth = 0.2f, Color = new RgbColor(0xf2, 0xf2, 0xee) },
        },
        Barriers =
        [
            new BarrierData { Shape = BarrierShape.Box, Look = BarrierLook.HazardBarrier, Position = new Vector3(-10f, 0f, 0f), Size = new Vector3(8f, 1.2f, 0.4f), Yaw = 30f, Color = new RgbColor(200, 30, 40) },
            new BarrierData { Shape = BarrierShape.Cylinder, Look = BarrierLook.Cone, Position = new Vector3(12f, 0f, 3f), Size = new Vector3(0.4f, 0.7f, 0.4f), Yaw = 1f, Color = new RgbColor(255, 120, 0) },
        ],
        Decorations =
        [
            new DecorationData { Kind = DecorationKind.LampPost, Position = new Vector3(-18f, 0f, 20f), Size = new Vector3(0.3f, 5f, 0.3f), Yaw = 90f, Color = new RgbColor(10, 20, 30) },
        ],
        Confetti = new ConfettiData
        {
            Offset = new Vector3(0f, 2.5f, 0f),
            Count = 120,
            Spread = 1.5f,
            Colors = [new RgbColor(255, 0, 0), new RgbColor(0, 255, 0)],
        },
        SpikeStrips =
        [
            new SpikeStripData { Position = new Vector3(-14f, 0f, -8f), Size = new Vector3(4f, 0.6f, 0.6f), Yaw = 180f, Side = SpikeSide.Back },
        ],
        Ramps =
        [
            new RampData { Position = new Vector3(14f, 0f, -12f), Size = new Vector3(6f, 0.12f, 6f), Yaw = 45f, Axis = new Vector3(0f, 1f, 0f), Speed = -20f },
        ],
        Props =
        [
            new PropData
            {
                // The trigger has a place and turn of its own, z = 8 and yaw 5 against the prop's
                // 12 and 15, so a writer that mixed up the two objects would be caught.
                Look = BarrierLook.Wall,
                Position = new Vector3(-15f, 0f, 12f),
                Size = new Vector3(4f, 1f, 0.3f),
                Yaw = 15f,
                Trigger = new TriggerBoxData { Position = new Vector3(-15f, 0f, 8f), Size = new Vector3(4f, 2f, 3f), Yaw = 5f },
                Motion = new PropMotionData { Kind = PropMotion.Slide, Axis = new Vector3(1f, 0f, 0f), Amount = 3.5f, Seconds = 1.25f },
            },
        ],
        HurdleCars =
        [
            new HurdleCarData
            {
                // The path is a list inside an object inside a list, the deepest nesting here. Its
                // three points differ from one another, so a lost or swapped point shows up, for
                // example at level.HurdleCars[0].Path[2].
                Size = new Vector3(1.8f, 1.4f, 4.2f),
                Color = new RgbColor(40, 90, 200),
                Path = [new Vector3(18f, 0f, 5f), new Vector3(18f, 0f, 15f), new Vector3(10f, 0f, 15f)],
                Speed = 4.5f,
                Loop = true,
                Trigger = new TriggerBoxData { Position = new Vector3(12f, 0f, 0f), Size = new Vector3(4f, 2f, 4f), Yaw = 2f },
            },
        ],
    };
}

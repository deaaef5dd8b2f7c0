/*
 * Builds the fixed catalogue of things a designer can place in a level, and looks entries up by
 * id. An entry for a list kind holds a factory: EditorPaletteEntry.Create passes it a position and
 * gets back a new data object, which EditorItems.Add can append to the list matching its runtime
 * type. The start, finish and floor entries hold no factory, so Create throws for them and a
 * caller has to change the level's own thing instead. The catalogue is built once and shared,
 * while the objects its factories make belong to the caller.
 */
using System.Numerics;
using Game.Content;
using Game.LevelObjects.Barriers;
using Game.LevelObjects.Decorations;
using Game.LevelObjects.HurdleCars;
using Game.LevelObjects.Props;
using Game.LevelObjects.Ramps;
using Game.LevelObjects.SpikeStrips;

namespace Game.Editor.Model;

/// <summary>
/// Everything a level can hold, each with defaults a designer would pick first: the sizes the shipped levels
/// use, so a new thing looks and drives like the ones players know.
/// </summary>
public static class EditorPalette
{
    /// <summary>
    /// Each id is also the source of a translation key, with dashes turned to underscores:
    /// "parked-car" gives "editor_item_parked_car", so renaming an id changes both the lookup and
    /// the label's key. Triggers and paths are worked out from the placed point p: at (2, 0, 10) a
    /// sliding prop's trigger stands at (2, 0, 5), while an obstacle car drives towards (2, 0, 20)
    /// with its trigger at (-3, 0, 10). Trigger, motion and path are created inside the lambdas, so
    /// two placed things never share them and moving one leaves the other alone.
    /// </summary>
    public static IReadOnlyList<EditorPaletteEntry> All { get; } =
    [
        Barrier("wall", "Wall", BarrierLook.Wall, BarrierShape.Box, new Vector3(4f, 1.2f, 0.4f)),
        Barrier("kerb", "Kerb", BarrierLook.Kerb, BarrierShape.Box, new Vector3(3f, 0.15f, 0.3f)),
        Barrier("cone", "Cone", BarrierLook.Cone, BarrierShape.Cylinder, new Vector3(0.4f, 0.7f, 0.4f)),
        Barrier("parked-car", "Parked car", BarrierLook.ParkedCar, BarrierShape.Box, new Vector3(1.8f, 1.4f, 4.2f)),
        Barrier("hazard-barrier", "Hazard barrier", BarrierLook.HazardBarrier, BarrierShape.Box, new Vector3(3f, 1f, 0.4f)),
        new("spike-strip", "Spike strip", EditorItemKind.SpikeStrip, p => new SpikeStripData
        {
            Position = p,
            Size = new Vector3(4f, 0.6f, 0.8f),
            Side = SpikeSide.Front,
        }),
        new("turntable", "Turntable", EditorItemKind.Ramp, p => new RampData
        {
            Position = p,
            Size = new Vector3(8f, 0.12f, 8f),
            Axis = Vector3.UnitY,
            Speed = 15f,
        }),
        // A prop's trigger lies on the floor before it, where a car coming up the level meets it first.
        new("sliding-prop", "Sliding barrier", EditorItemKind.Prop, p => new PropData
        {
            Look = BarrierLook.HazardBarrier,
            Position = p,
            Size = new Vector3(3f, 1f, 0.5f),
            Trigger = new TriggerBoxData { Position = p - new Vector3(0f, 0f, 5f), Size = new Vector3(4f, 2f, 2f) },
            Motion = new PropMotionData { Kind = PropMotion.Slide, Axis = new Vector3(-1f, 0f, 0f), Amount = 2.5f, Seconds = 1.2f },
        }),
        new("swinging-prop", "Swinging gate", EditorItemKind.Prop, p => new PropData
        {
            Look = BarrierLook.Wall,
            Position = p,
            Size = new Vector3(4f, 1.2f, 0.4f),
            Trigger = new TriggerBoxData { Position = p - new Vector3(0f, 0f, 5f), Size = new Vector3(4f, 2f, 2f) },
            Motion = new PropMotionData { Kind = PropMotion.Rotate, Axis = Vector3.UnitY, Amount = 90f, Seconds = 1.2f },
        }),
        // It waits at its first point facing the second, 10 m on; its trigger is beside its path.
        new("obstacle-car", "Obstacle car", EditorItemKind.HurdleCar, p => new HurdleCarData
        {
            Size = new Vector3(1.8f, 1.4f, 4.2f),
            Color = new RgbColor(0xe7, 0x6f, 0x51),
            Path = [p, p + new Vector3(0f, 0f, 10f)],
            Speed = 5f,
            Trigger = new TriggerBoxData { Position = p - new Vector3(5f, 0f, 0f), Size = new Vector3(2f, 2f, 8f) },
        }),
        new("lamp-post", "Lamp post", EditorItemKind.Decoration, p => new DecorationData
        {
            Kind = DecorationKind.LampPost,
            Position = p,
            Size = new Vector3(0.25f, 5f, 0.25f),
        }),
        new("line", "Painted line", EditorItemKind.Decoration, p => new DecorationData
        {
            Kind = DecorationKind.Line,
            Position = p,
            Size = new Vector3(0.12f, 0.01f, 2f),
            Color = new RgbColor(0xf2, 0xf2, 0xee),
        }),
        new("start", "Start", EditorItemKind.Start, null),
        new("finish", "Finish bay", EditorItemKind.Finish, null),
        new("floor", "Floor size", EditorItemKind.Floor, null),
    ];

    /// <summary>The entry of that id; null when there is none.</summary>
    public static EditorPaletteEntry? Find(string id)
    {
        // Ids are compared exactly, case included, so "cone" is found but "Cone" gives null; were
        // an id repeated, the earlier entry would win.
        foreach (var entry in All)
        {
            if (entry.Id == id)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// The lambda keeps the look, shape and size and builds a fresh BarrierData on each call,
    /// leaving the yaw at that type's default.
    /// </summary>
    private static EditorPaletteEntry Barrier(string id, string label, BarrierLook look, BarrierShape shape, Vector3 size) =>
        new(id, label, EditorItemKind.Barrier, p => new BarrierData { Shape = shape, Look = look, Position = p, Size = size });
}

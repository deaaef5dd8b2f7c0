using System.Globalization;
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
/// Reaching a level's things by <see cref="EditorItemRef"/>: counting, naming, moving and turning them, adding
/// and removing list entries. A thing that carries others moves them along: a prop its trigger, an obstacle
/// car its path and trigger.
/// </summary>
internal static class EditorItems
{
    /// <summary>Coordinates are kept to the millimetre, so repeated turns and snaps do not leave float dust in the file.</summary>
    private const float Resolution = 1000f;

    public static int Count(LevelData level, EditorItemKind kind) => kind switch
    {
        EditorItemKind.Floor or EditorItemKind.Start or EditorItemKind.Finish => 1,
        EditorItemKind.Barrier => level.Barriers?.Length ?? 0,
        EditorItemKind.Decoration => level.Decorations?.Length ?? 0,
        EditorItemKind.SpikeStrip => level.SpikeStrips?.Length ?? 0,
        EditorItemKind.Ramp => level.Ramps?.Length ?? 0,
        EditorItemKind.Prop => level.Props?.Length ?? 0,
        EditorItemKind.HurdleCar => level.HurdleCars?.Length ?? 0,
        _ => 0,
    };

    public static bool Exists(LevelData level, EditorItemRef item) =>
        item.IsSingle ? item.Index == 0 : item.Index >= 0 && item.Index < Count(level, item.Kind) && Entry(level, item) is not null;

    /// <summary>The field of the level file that lists a kind: "barriers"; the single things' own field.</summary>
    public static string FieldOf(EditorItemKind kind) => kind switch
    {
        EditorItemKind.Floor => "floor",
        EditorItemKind.Start => "start",
        EditorItemKind.Finish => "finish",
        EditorItemKind.Barrier => "barriers",
        EditorItemKind.Decoration => "decorations",
        EditorItemKind.SpikeStrip => "spikeStrips",
        EditorItemKind.Ramp => "ramps",
        EditorItemKind.Prop => "props",
        EditorItemKind.HurdleCar => "hurdleCars",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The thing's path in the level file, as problems name it: "barriers[2]", "start".</summary>
    public static string PathOf(EditorItemRef item) =>
        item.IsSingle ? FieldOf(item.Kind) : $"{FieldOf(item.Kind)}[{item.Index.ToString(CultureInfo.InvariantCulture)}]";

    /// <summary>
    /// The thing a problem's field path names: "barriers[2].size" is barrier 2; the level's name, reward and
    /// par belong to the floor (the level itself), the confetti to the bay. Null for the level as a whole
    /// and for a list's count limit.
    /// </summary>
    public static EditorItemRef? FromField(string field)
    {
        var head = field;
        var dot = head.IndexOf('.');
        if (dot >= 0)
        {
            head = head[..dot];
        }

        switch (head)
        {
            case "name" or "reward" or "par" or "floor":
                return EditorItemRef.Floor;
            case "start":
                return EditorItemRef.Start;
            case "finish" or "confetti":
                return EditorItemRef.Finish;
        }

        var open = head.IndexOf('[');
        if (open <= 0 || !head.EndsWith(']') ||
            !int.TryParse(head.AsSpan(open + 1, head.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return null;
        }

        var list = head[..open];
        foreach (var kind in Enum.GetValues<EditorItemKind>())
        {
            if (!new EditorItemRef(kind, 0).IsSingle && FieldOf(kind) == list)
            {
                return new EditorItemRef(kind, index);
            }
        }

        return null;
    }

    /// <summary>The list entry the reference names; null for the single things.</summary>
    public static object? Entry(LevelData level, EditorItemRef item) => item.Kind switch
    {
        EditorItemKind.Barrier => At(level.Barriers, item.Index),
        EditorItemKind.Decoration => At(level.Decorations, item.Index),
        EditorItemKind.SpikeStrip => At(level.SpikeStrips, item.Index),
        EditorItemKind.Ramp => At(level.Ramps, item.Index),
        EditorItemKind.Prop => At(level.Props, item.Index),
        EditorItemKind.HurdleCar => At(level.HurdleCars, item.Index),
        _ => null,
    };

    /// <summary>Where the thing stands on the floor, (x, z): the centre of its base; an obstacle car's first path point.</summary>
    public static Vector2 CentreOf(LevelData level, EditorItemRef item)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Floor:
                return Vector2.Zero;
            case EditorItemKind.Start:
                return Flat(level.Start?.Position);
            case EditorItemKind.Finish:
                return Flat(level.Finish?.Position);
            case EditorItemKind.HurdleCar:
                return Flat(((HurdleCarData)Entry(level, item)!).Path is { Length: > 0 } path ? path[0] : null);
            default:
                return Flat(((IGroundBox)Entry(level, item)!).Position);
        }
    }

    /// <summary>Moves the thing by <paramref name="delta"/> along the floor, with whatever it carries. The floor does not move.</summary>
    public static void Translate(LevelData level, EditorItemRef item, Vector2 delta)
    {
        // No move leaves the numbers as they were, down to a file's "-0".
        if (delta == Vector2.Zero)
        {
            return;
        }

        var shift = new Vector3(delta.X, 0f, delta.Y);
        switch (Entry(level, item))
        {
            case BarrierData barrier:
                barrier.Position = Shift(barrier.Position, shift);
                break;
            case DecorationData decoration:
                decoration.Position = Shift(decoration.Position, shift);
                break;
            case SpikeStripData strip:
                strip.Position = Shift(strip.Position, shift);
                break;
            case RampData ramp:
                ramp.Position = Shift(ramp.Position, shift);
                break;
            case PropData prop:
                prop.Position = Shift(prop.Position, shift);
                if (prop.Trigger is { } propTrigger)
                {
                    propTrigger.Position = Shift(propTrigger.Position, shift);
                }

                break;
            case HurdleCarData car:
                for (var p = 0; car.Path is not null && p < car.Path.Length; p++)
                {
                    car.Path[p] = Round(car.Path[p] + shift);
                }

                if (car.Trigger is { } carTrigger)
                {
                    carTrigger.Position = Shift(carTrigger.Position, shift);
                }

                break;
            case null when item.Kind == EditorItemKind.Start && level.Start is { } start:
                start.Position = Shift(start.Position, shift);
                break;
            case null when item.Kind == EditorItemKind.Finish && level.Finish is { } finish:
                finish.Position = Shift(finish.Position, shift);
                break;
        }
    }

    /// <summary>Turns the thing about its centre, with whatever it carries; false when nothing turned (the floor does not).</summary>
    public static bool Rotate(LevelData level, EditorItemRef item, float degrees)
    {
        // No turn leaves a yaw as its file wrote it (270 stays 270).
        if (degrees == 0f)
        {
            return false;
        }

        var centre = CentreOf(level, item);
        switch (Entry(level, item))
        {
            case BarrierData barrier:
                barrier.Yaw = AddYaw(barrier.Yaw, degrees);
                return true;
            case DecorationData decoration:
                decoration.Yaw = AddYaw(decoration.Yaw, degrees);
                return true;
            case SpikeStripData strip:
                strip.Yaw = AddYaw(strip.Yaw, degrees);
                return true;
            case RampData ramp:
                ramp.Yaw = AddYaw(ramp.Yaw, degrees);
                return true;
            case PropData prop:
                prop.Yaw = AddYaw(prop.Yaw, degrees);
                TurnTrigger(prop.Trigger, centre, degrees);
                return true;
            case HurdleCarData car:
                for (var p = 0; car.Path is not null && p < car.Path.Length; p++)
                {
                    car.Path[p] = TurnAbout(car.Path[p], centre, degrees);
                }

                TurnTrigger(car.Trigger, centre, degrees);
                return true;
            case null when item.Kind == EditorItemKind.Start && level.Start is { } start:
                start.Yaw = AddYaw(start.Yaw, degrees);
                return true;
            case null when item.Kind == EditorItemKind.Finish && level.Finish is { } finish:
                finish.Yaw = AddYaw(finish.Yaw, degrees);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The thing's outline on the floor; the start's is the checked car standing there.</summary>
    public static EditorFootprint FootprintOf(LevelData level, EditorItemRef item, Vector2 car)
    {
        switch (Entry(level, item))
        {
            case BarrierData barrier:
                return Box(barrier, barrier.Shape == BarrierShape.Cylinder);
            case IGroundBox box:
                return Box(box, false);
            case HurdleCarData hurdle:
                var size = hurdle.Size ?? Vector3.Zero;
                var path = hurdle.Path ?? [];
                var heading = path.Length >= 2 ? path[1] - path[0] : Vector3.UnitZ;
                var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
                return new EditorFootprint(path.Length > 0 ? Flat(path[0]) : Vector2.Zero, new Vector2(size.X, size.Z), yaw, size.Y);
        }

        return item.Kind switch
        {
            EditorItemKind.Start => new EditorFootprint(Flat(level.Start?.Position), car, level.Start?.Yaw ?? 0f, 1.5f),
            EditorItemKind.Finish when level.Finish is { } finish => Box(finish, false),
            _ => new EditorFootprint(Vector2.Zero, level.Floor?.Size ?? Vector2.Zero, 0f, 0f),
        };
    }

    /// <summary>Appends an entry to its kind's list; returns its reference.</summary>
    public static EditorItemRef Add(LevelData level, object entry)
    {
        switch (entry)
        {
            case BarrierData barrier:
                level.Barriers = Append(level.Barriers, barrier);
                return new EditorItemRef(EditorItemKind.Barrier, level.Barriers.Length - 1);
            case DecorationData decoration:
                level.Decorations = Append(level.Decorations, decoration);
                return new EditorItemRef(EditorItemKind.Decoration, level.Decorations.Length - 1);
            case SpikeStripData strip:
                level.SpikeStrips = Append(level.SpikeStrips, strip);
                return new EditorItemRef(EditorItemKind.SpikeStrip, level.SpikeStrips.Length - 1);
            case RampData ramp:
                level.Ramps = Append(level.Ramps, ramp);
                return new EditorItemRef(EditorItemKind.Ramp, level.Ramps.Length - 1);
            case PropData prop:
                level.Props = Append(level.Props, prop);
                return new EditorItemRef(EditorItemKind.Prop, level.Props.Length - 1);
            case HurdleCarData car:
                level.HurdleCars = Append(level.HurdleCars, car);
                return new EditorItemRef(EditorItemKind.HurdleCar, level.HurdleCars.Length - 1);
            default:
                throw new ArgumentException("not an entry of a level's list", nameof(entry));
        }
    }

    /// <summary>A copy of a list entry, not yet in the level.</summary>
    public static object CloneEntry(LevelData level, EditorItemRef item) => Entry(level, item) switch
    {
        BarrierData barrier => LevelSnapshot.CloneItem(barrier),
        DecorationData decoration => LevelSnapshot.CloneItem(decoration),
        SpikeStripData strip => LevelSnapshot.CloneItem(strip),
        RampData ramp => LevelSnapshot.CloneItem(ramp),
        PropData prop => LevelSnapshot.CloneItem(prop),
        HurdleCarData car => LevelSnapshot.CloneItem(car),
        _ => throw new ArgumentException("only list entries can be copied", nameof(item)),
    };

    /// <summary>Removes a list entry; a list left empty is left out of the file again.</summary>
    public static void Remove(LevelData level, EditorItemRef item)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Barrier:
                level.Barriers = RemoveAt(level.Barriers, item.Index);
                break;
            case EditorItemKind.Decoration:
                level.Decorations = RemoveAt(level.Decorations, item.Index);
                break;
            case EditorItemKind.SpikeStrip:
                level.SpikeStrips = RemoveAt(level.SpikeStrips, item.Index);
                break;
            case EditorItemKind.Ramp:
                level.Ramps = RemoveAt(level.Ramps, item.Index);
                break;
            case EditorItemKind.Prop:
                level.Props = RemoveAt(level.Props, item.Index);
                break;
            case EditorItemKind.HurdleCar:
                level.HurdleCars = RemoveAt(level.HurdleCars, item.Index);
                break;
        }
    }

    public static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    public static Vector2 Round(Vector2 v) => new(Round(v.X), Round(v.Y));

    // Adding zero turns a -0 (a point a hair left of the axis) into 0, which reads better in the panel and the file.
    public static float Round(float value) => MathF.Round(value * Resolution) / Resolution + 0f;

    /// <summary>A yaw plus a turn, kept from -180 (excluded) to 180 degrees.</summary>
    public static float AddYaw(float yaw, float degrees)
    {
        var turned = Round((yaw + degrees) % 360f);
        if (turned <= -180f)
        {
            turned += 360f;
        }
        else if (turned > 180f)
        {
            turned -= 360f;
        }

        return turned;
    }

    private static EditorFootprint Box(IGroundBox box, bool round)
    {
        var size = box.Size ?? Vector3.Zero;
        return new EditorFootprint(Flat(box.Position), new Vector2(size.X, size.Z), box.Yaw, size.Y, round);
    }

    private static void TurnTrigger(TriggerBoxData? trigger, Vector2 centre, float degrees)
    {
        if (trigger?.Position is { } position)
        {
            trigger.Position = TurnAbout(position, centre, degrees);
            trigger.Yaw = AddYaw(trigger.Yaw, degrees);
        }
    }

    // A positive yaw turns +z towards +x, as everywhere in the level files.
    private static Vector3 TurnAbout(Vector3 point, Vector2 centre, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var dx = point.X - centre.X;
        var dz = point.Z - centre.Y;
        return Round(new Vector3(centre.X + dx * cos + dz * sin, point.Y, centre.Y - dx * sin + dz * cos));
    }

    private static Vector3? Shift(Vector3? position, Vector3 shift) => position is { } p ? Round(p + shift) : null;

    private static Vector2 Flat(Vector3? position) => position is { } p ? new Vector2(p.X, p.Z) : Vector2.Zero;

    private static T? At<T>(T[]? items, int index) where T : class =>
        items is not null && index >= 0 && index < items.Length ? items[index] : null;

    private static T[] Append<T>(T[]? items, T item) => items is null ? [item] : [.. items, item];

    private static T[]? RemoveAt<T>(T[]? items, int index)
    {
        if (items is null || index < 0 || index >= items.Length)
        {
            return items;
        }

        if (items.Length == 1)
        {
            return null;
        }

        var kept = new T[items.Length - 1];
        Array.Copy(items, kept, index);
        Array.Copy(items, index + 1, kept, index, items.Length - index - 1);
        return kept;
    }
}

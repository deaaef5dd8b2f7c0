/*
 * Builds the panel fields for one thing of a level, each a spec whose closures read and write that
 * level's own objects. EditorDocument describes them over the current level for display; to change
 * a value it builds them over a restored copy, picks one by key and writes to it, and the copy
 * becomes the level only after its checks pass. A writer parses first and returns an error with
 * nothing set, or sets the value and returns null. Because the closures hold on to the objects
 * they were built over, specs must be built anew for each level instance.
 */
using System.Numerics;
using Game.Content;
using Game.LevelObjects.Barriers;
using Game.LevelObjects.Decorations;
using Game.LevelObjects.FinishBay;
using Game.LevelObjects.HurdleCars;
using Game.LevelObjects.Props;
using Game.LevelObjects.Ramps;
using Game.LevelObjects.SpikeStrips;
using static Game.Editor.Model.EditorFieldText;

namespace Game.Editor.Model;

/// <summary>
/// The fields the editor's panel offers for each kind of thing, over a given level. A write only parses and
/// sets; whether the value is within the file's bounds is the loader's check, run by the document after.
/// </summary>
internal static class EditorFields
{
    /// <summary>
    /// The same two words the "loop" field reads and writes; Describe also derives the translation
    /// keys from them.
    /// </summary>
    private static readonly IReadOnlyList<string> YesNo = ["no", "yes"];

    /// <summary>
    /// The document calls this only for an item that exists. List order is the order in which
    /// fields reach the panel, and keys must be unique within a thing, since TrySetField takes the
    /// first match. A thing that fits no case gets an empty list.
    /// </summary>
    public static List<EditorFieldSpec> Of(LevelData level, EditorItemRef item)
    {
        var fields = new List<EditorFieldSpec>();
        // Placed things are told apart by their data type; start, finish and floor are matched by
        // kind when there is no entry.
        switch (EditorItems.Entry(level, item))
        {
            case BarrierData barrier:
                AddBox(fields, level, item, barrier, yaw => barrier.Yaw = yaw);
                fields.Add(Choice<BarrierLook>("look", "Look", () => barrier.Look, v => barrier.Look = v));
                fields.Add(Choice<BarrierShape>("shape", "Shape", () => barrier.Shape, v =>
                {
                    barrier.Shape = v;
                    // A cylinder's width and length are one diameter: keep the larger.
                    if (v == BarrierShape.Cylinder && barrier.Size is { } size)
                    {
                        // A size of 2 x 1 x 3 becomes 3 x 1 x 3; the height stays. Changing the
                        // shape back does not bring the old width back, only an undo does.
                        var diameter = MathF.Max(size.X, size.Z);
                        barrier.Size = new Vector3(diameter, size.Y, diameter);
                    }
                }));
                fields.Add(ColorField("color", "Colour", () => barrier.Color, v => barrier.Color = v));
                break;
            case DecorationData decoration:
                AddBox(fields, level, item, decoration, yaw => decoration.Yaw = yaw);
                fields.Add(Choice<DecorationKind>("kind", "Kind", () => decoration.Kind, v => decoration.Kind = v));
                fields.Add(ColorField("color", "Colour", () => decoration.Color, v => decoration.Color = v));
                break;
            case SpikeStripData strip:
                AddBox(fields, level, item, strip, yaw => strip.Yaw = yaw);
                fields.Add(Choice<SpikeSide>("side", "Passable side", () => strip.Side, v => strip.Side = v));
                break;
            case RampData ramp:
                AddBox(fields, level, item, ramp, yaw => ramp.Yaw = yaw);
                // The key "speed" is also used by the hurdle car for metres per second, so this
                // one carries its own label key.
                fields.Add(NumberField("speed", "Turn speed (°/s)", () => ramp.Speed, v => ramp.Speed = v, labelKey: "editor_field_turn_speed"));
                fields.Add(VectorField("axis", "Turn axis", () => ramp.Axis, v => ramp.Axis = v));
                break;
            case PropData prop:
                AddBox(fields, level, item, prop, yaw => prop.Yaw = yaw);
                fields.Add(Choice<BarrierLook>("look", "Look", () => prop.Look, v => prop.Look = v));
                // Makes the motion on the first write only. The readers use prop.Motion?. instead,
                // because merely showing the fields runs on the live level and must not add a
                // motion to it.
                PropMotionData Motion() => prop.Motion ??= new PropMotionData();
                fields.Add(Choice<PropMotion>("motion.kind", "Motion", () => prop.Motion?.Kind, v => Motion().Kind = v));
                fields.Add(NumberField("motion.amount", "Amount (° or m)", () => prop.Motion?.Amount, v => Motion().Amount = v));
                fields.Add(NumberField("motion.seconds", "Motion time (s)", () => prop.Motion?.Seconds, v => Motion().Seconds = v));
                fields.Add(VectorField("motion.axis", "Motion axis", () => prop.Motion?.Axis, v => Motion().Axis = v));
                AddTrigger(fields, () => prop.Trigger, () => prop.Trigger ??= new TriggerBoxData());
                break;
            case HurdleCarData car:
                fields.Add(VectorField("size", "Size (m)", () => car.Size, v => car.Size = v));
                fields.Add(ColorField("color", "Colour", () => car.Color, v => car.Color = v));
                fields.Add(NumberField("speed", "Speed (m/s)", () => car.Speed, v => car.Speed = v));
                // A bool has no enum names for the Choice helper, so the two words are handled by
                // hand. " Yes " is trimmed and lowered, and sets true.
                fields.Add(new EditorFieldSpec("loop", "Loop", EditorFieldType.Choice, () => car.Loop ? "yes" : "no", text =>
                {
                    var choice = text.Trim().ToLowerInvariant();
                    if (choice is not ("yes" or "no"))
                    {
                        return $"expected one of no, yes, found \"{text.Trim()}\"";
                    }

                    car.Loop = choice == "yes";
                    return null;
                }) { Choices = YesNo });
                // The path is replaced as a whole: one unreadable point leaves the old path in
                // place, and at least one point is needed.
                fields.Add(new EditorFieldSpec("path", "Path (x, y, z; ...)", EditorFieldType.Text, () => Points(car.Path), text =>
                {
                    if (!TryPoints(text, out var points, out var error))
                    {
                        return error;
                    }

                    car.Path = points;
                    return null;
                }));
                AddTrigger(fields, () => car.Trigger, () => car.Trigger ??= new TriggerBoxData());
                break;
            case null when item.Kind == EditorItemKind.Start:
                // Like Motion above, creates the start only when a value is written; a level
                // without one shows blank texts.
                StartPointData Start() => level.Start ??= new StartPointData { Position = Vector3.Zero };
                fields.Add(PositionField(level, item, () => level.Start?.Position, y => Start().Position = (Start().Position ?? Vector3.Zero) with { Y = y }));
                // The field is not optional, so v is never null here; the fallback only satisfies
                // the nullable parameter.
                fields.Add(NumberField("yaw", "Turn (°)", () => level.Start?.Yaw, v => Start().Yaw = v ?? 0f));
                break;
            case null when item.Kind == EditorItemKind.Finish && level.Finish is not null:
                // Held in a local so the closures below keep the bay that the case guard found not
                // to be null.
                var finish = level.Finish!;
                AddBox(fields, level, item, finish, yaw => finish.Yaw = yaw);
                // Any write, a blank one included, gives a bay without markings its markings
                // object.
                fields.Add(ColorField("markings.color", "Line colour", () => finish.Markings?.Color, v => (finish.Markings ??= new BayMarkingsData()).Color = v));
                // A blank text clears the width to null, while the markings themselves stay.
                fields.Add(NumberField("markings.lineWidth", "Line width (m)", () => finish.Markings?.LineWidth,
                    v => (finish.Markings ??= new BayMarkingsData()).LineWidth = v, optional: true));
                break;
            case null when item.Kind == EditorItemKind.Floor:
                // Accepts any text, even blank; a rule on names can only come from the document's
                // check afterwards.
                fields.Add(new EditorFieldSpec("name", "Level name", EditorFieldType.Text, () => level.Name ?? "", text =>
                {
                    level.Name = text.Trim();
                    return null;
                }));
                // Reads through TryWholeNumber, so "150" is taken and "150.5" refused. It is shown
                // in the invariant culture, the one it is parsed with.
                fields.Add(new EditorFieldSpec("reward", "Reward (coins)", EditorFieldType.Number,
                    () => level.Reward?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "", text =>
                    {
                        if (!TryWholeNumber(text, out var reward, out var error))
                        {
                            return error;
                        }

                        level.Reward = reward;
                        return null;
                    }));
                fields.Add(NumberField("par", "Par time (s)", () => level.Par, v => level.Par = v, optional: true));
                // Written out because VectorField handles three numbers and the floor has two, as
                // in "30, 40".
                fields.Add(new EditorFieldSpec("floor.size", "Floor size (m)", EditorFieldType.Vector, () => Vector(level.Floor?.Size), text =>
                {
                    if (!TryVector(text, out Vector2 size, out var error))
                    {
                        return error;
                    }

                    (level.Floor ??= new FloorData()).Size = size;
                    return null;
                }));
                break;
        }

        return fields;
    }

    // Position, size and yaw of a box standing on the floor. Setting the position or yaw moves and turns what
    // the thing carries, as a drag or a turn would.
    private static void AddBox(List<EditorFieldSpec> fields, LevelData level, EditorItemRef item, IGroundBox box, Action<float> setYaw)
    {
        // The position's X and Z go through EditorItems.Translate; only the height is set on the
        // box itself.
        fields.Add(PositionField(level, item, () => box.Position, y => SetHeight(box, y)));
        fields.Add(VectorField("size", "Size (m)", () => box.Size, v => SetSize(box, v)));
        fields.Add(new EditorFieldSpec("yaw", "Turn (°)", EditorFieldType.Number, () => Number(box.Yaw), text =>
        {
            if (!TryNumber(text, out var yaw, out var error))
            {
                return error;
            }

            // Rotate takes a difference: going from 30 to 90 turns by 60. It has to be worked out
            // before setYaw, or it would come out as zero. setYaw then stores exactly the number
            // typed.
            EditorItems.Rotate(level, item, yaw - box.Yaw);
            setYaw(yaw);
            return null;
        }));
    }

    /// <summary>
    /// read may return null, which shows blank texts; write must return a trigger that belongs to
    /// the thing, creating it if needed, so that the value set on it is kept.
    /// </summary>
    private static void AddTrigger(List<EditorFieldSpec> fields, Func<TriggerBoxData?> read, Func<TriggerBoxData> write)
    {
        fields.Add(VectorField("trigger.position", "Trigger position", () => read()?.Position, v => write().Position = v));
        fields.Add(VectorField("trigger.size", "Trigger size (m)", () => read()?.Size, v => write().Size = v));
    }

    /// <summary>
    /// Shared by the boxes and the start, which differ only in how they read the position and set
    /// the height.
    /// </summary>
    private static EditorFieldSpec PositionField(LevelData level, EditorItemRef item, Func<Vector3?> read, Action<float> setHeight) =>
        new("position", "Position (m)", EditorFieldType.Vector, () => Vector(read()), text =>
        {
            if (!TryVector(text, out Vector3 position, out var error))
            {
                return error;
            }

            var target = position;
            // Moves by the distance from the present centre, with the world's Z as the second
            // coordinate: centre (2, 5) and text "4, 0, 10" give a move of (2, 5). The height
            // comes after, and its setter reads the position again, so the X and Z just reached
            // are kept.
            EditorItems.Translate(level, item, new Vector2(target.X, target.Z) - EditorItems.CentreOf(level, item));
            setHeight(target.Y);
            return null;
        });

    /// <summary>
    /// Replaces Y and keeps X and Z; a missing position counts as the origin. A type without a case
    /// is left unchanged with no error, so a new kind of box needs a case here and in SetSize.
    /// </summary>
    private static void SetHeight(IGroundBox box, float y)
    {
        var position = (box.Position ?? Vector3.Zero) with { Y = y };
        switch (box)
        {
            case BarrierData b: b.Position = position; break;
            case DecorationData d: d.Position = position; break;
            case SpikeStripData s: s.Position = position; break;
            case RampData r: r.Position = position; break;
            case PropData p: p.Position = position; break;
            case FinishBayData f: f.Position = position; break;
        }
    }

    /// <summary>
    /// Stores the size as given, zero or negative included; bounds are left to the check the
    /// document runs after the write.
    /// </summary>
    private static void SetSize(IGroundBox box, Vector3 size)
    {
        switch (box)
        {
            case BarrierData b: b.Size = size; break;
            case DecorationData d: d.Size = size; break;
            case SpikeStripData s: s.Size = size; break;
            case RampData r: r.Size = size; break;
            case PropData p: p.Size = size; break;
            case FinishBayData f: f.Size = size; break;
        }
    }

    /// <summary>
    /// write receives null only when the field is optional and its text blank. For other fields a
    /// blank text goes on to TryNumber, which refuses it.
    /// </summary>
    private static EditorFieldSpec NumberField(string key, string label, Func<float?> read, Action<float?> write, bool optional = false, string? labelKey = null) =>
        new(key, label, EditorFieldType.Number, () => Number(read()), text =>
        {
            if (optional && text.Trim().Length == 0)
            {
                write(null);
                return null;
            }

            if (!TryNumber(text, out var value, out var error))
            {
                return error;
            }

            write(value);
            return null;
        }, labelKey) { Optional = optional };

    /// <summary>
    /// Blank text fails, as exactly three numbers are needed, so a vector once set cannot be
    /// cleared through its field.
    /// </summary>
    private static EditorFieldSpec VectorField(string key, string label, Func<Vector3?> read, Action<Vector3> write) =>
        new(key, label, EditorFieldType.Vector, () => Vector(read()), text =>
        {
            if (!TryVector(text, out Vector3 value, out var error))
            {
                return error;
            }

            write(value);
            return null;
        });

    /// <summary>
    /// A colour field is optional in each use: blank text passes null to write, which takes away
    /// the thing's own colour.
    /// </summary>
    private static EditorFieldSpec ColorField(string key, string label, Func<RgbColor?> read, Action<RgbColor?> write) =>
        new(key, label, EditorFieldType.Color, () => Color(read()), text =>
        {
            if (!TryColor(text, optional: true, out var color, out var error))
            {
                return error;
            }

            write(color);
            return null;
        }) { Optional = true };

    /// <summary>
    /// The choices offered come from the same names TryChoice compares with, so each of them reads
    /// back. The reader names EditorFieldText in full because this method hides the imported one of
    /// the same name.
    /// </summary>
    private static EditorFieldSpec Choice<T>(string key, string label, Func<T?> read, Action<T> write) where T : struct, Enum =>
        new(key, label, EditorFieldType.Choice, () => EditorFieldText.Choice(read()), text =>
        {
            if (!TryChoice<T>(text, out var value, out var error))
            {
                return error;
            }

            write(value);
            return null;
        }) { Choices = ChoiceNames<T>() };
}

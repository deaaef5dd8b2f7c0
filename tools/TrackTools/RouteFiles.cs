/*
 * Turns a route's JSON into an array of legs in file order, or into null with one error message.
 * Load checks the size, reads the text and passes it to Parse, which runs ReadRoute and, through
 * it, ReadLeg for each leg. The small readers below them check one value each and throw
 * RouteFormatException with the field's path; Parse catches it and builds the message. The first
 * fault ends the reading, so a partly read route is never returned.
 */
using System.Globalization;
using System.Text.Json;

namespace TrackTools;

/// <summary>
/// Reads the route files, routes/level-N.json next to this tool: the legs the autopilot drives through a
/// level, worked out from its layout. A file is checked whole before anything is driven, and every
/// fault is reported with the file's name and the field's path, since a typo quietly dropped would
/// drive a different line and record a different track.
/// </summary>
internal static class RouteFiles
{
    /// <summary>Within this distance of its point a go-to leg is done, unless it says otherwise.</summary>
    public const float DefaultWithin = 1.2f;

    /// <summary>
    /// 1,048,576 bytes; a file of exactly this size is still read.
    /// </summary>
    private const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Resolved from the program's own directory, so the working directory does not matter.
    /// </summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "routes");

    public static string FileName(int level) => $"level-{level}.json";

    /// <summary>Loads the route of <paramref name="level"/> from <paramref name="path"/>; never throws.</summary>
    public static Leg[]? Load(string path, int level, out string? error)
    {
        string text;
        try
        {
            // Length throws FileNotFoundException for a missing file, which is an IOException, so
            // that case also ends in the "cannot be read" message below.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                error = $"{Path.GetFileName(path)}: larger than {MaxFileBytes} bytes";
                return null;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{Path.GetFileName(path)}: cannot be read ({e.Message})";
            return null;
        }

        return Parse(Path.GetFileName(path), text, level, out error);
    }

    /// <summary>
    /// Takes the text directly, without touching the disk; fileName serves only to begin the error
    /// messages.
    /// </summary>
    public static Leg[]? Parse(string fileName, string text, int level, out string? error)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The legs keep plain floats and no JsonElement, so they outlive the document disposed
            // at the end of this block.
            var legs = ReadRoute(document.RootElement, level);
            error = null;
            return legs;
        }
        catch (JsonException e)
        {
            // The exception counts lines and positions from 0, so 1 is added to both. The column
            // counts bytes, so it runs ahead of the visible one after non-ASCII characters.
            var where = e.LineNumber is { } line ? $" (line {line + 1}, column {e.BytePositionInLine + 1})" : "";
            var message = e.Message;
            // The exception's text ends with its own zero-based position; cutting it there keeps
            // two differing positions out of one message.
            var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            error = $"{fileName}: not valid JSON{where}: {(cut < 0 ? message : message[..cut]).TrimEnd('.', ' ')}";
            return null;
        }
        catch (RouteFormatException e)
        {
            // The field is empty when the root itself is not an object, and then only the file
            // name goes in front.
            error = e.Field.Length == 0 ? $"{fileName}: {e.Message}" : $"{fileName}: {e.Field}: {e.Message}";
            return null;
        }
    }

    private static Leg[] ReadRoute(JsonElement root, int level)
    {
        var fields = Fields(root, "", "level", "note", "legs");
        // The number inside must agree with the level asked for, which catches a route copied or
        // renamed to another level.
        var number = WholeNumber(Required(fields, "", "level"), "level");
        if (number != level)
        {
            throw new RouteFormatException("level", $"says level {number}, but the file is the route of level {level}");
        }

        Note(fields, "");
        var list = Required(fields, "", "legs");
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw new RouteFormatException("legs", $"expected a list of one or more legs in [ ], found {Describe(list)}");
        }

        var legs = new Leg[list.GetArrayLength()];
        var i = 0;
        foreach (var element in list.EnumerateArray())
        {
            legs[i] = ReadLeg(element, $"legs[{i}]");
            i++;
        }

        return legs;
    }

    private static Leg ReadLeg(JsonElement element, string path)
    {
        // This first check accepts the fields of every kind of leg, so a misspelling is reported
        // as unknown. Only then narrows them to the kind: "steer" on a go-to leg passes here and
        // is refused there.
        var kind = Fields(element, path, "leg", "note", "to", "speed", "within", "steer", "untilYaw");
        var name = Required(kind, path, "leg");
        if (name.ValueKind != JsonValueKind.String)
        {
            throw new RouteFormatException(path + ".leg", $"expected \"go-to\", \"arc\", \"halt\" or \"ride\", found {Describe(name)}");
        }

        Note(kind, path);
        switch (name.GetString())
        {
            case "go-to":
                Only(kind, path, "go-to", "to", "speed", "within");
                var (x, z) = Point(Required(kind, path, "to"), path + ".to");
                // Zero is excluded because GoTo.Done asks for a distance strictly below this
                // radius, which no distance could meet.
                var within = kind.TryGetValue("within", out var w) ? Number(w, path + ".within", min: 0f, exclusiveMin: true) : DefaultWithin;
                return new GoTo(x, z, Speed(Required(kind, path, "speed"), path + ".speed"), within);
            case "arc":
                Only(kind, path, "arc", "steer", "untilYaw", "speed");
                return new Arc(
                    Steer(Required(kind, path, "steer"), path + ".steer"),
                    Number(Required(kind, path, "untilYaw"), path + ".untilYaw"),
                    Speed(Required(kind, path, "speed"), path + ".speed"));
            case "halt":
                Only(kind, path, "halt", "steer");
                // Without a steer the wheels are held straight during the halt.
                return new Halt(kind.TryGetValue("steer", out var steer) ? Steer(steer, path + ".steer") : 0f);
            case "ride":
                Only(kind, path, "ride", "untilYaw");
                return new Ride(Number(Required(kind, path, "untilYaw"), path + ".untilYaw"));
            default:
                throw new RouteFormatException(path + ".leg", $"expected \"go-to\", \"arc\", \"halt\" or \"ride\", found {Describe(name)}");
        }
    }

    /// <summary>The object's fields by name; a field not in <paramref name="known"/>, or one given twice, is a fault.</summary>
    private static Dictionary<string, JsonElement> Fields(JsonElement element, string path, params string[] known)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new RouteFormatException(path, $"expected an object in {{ }}, found {Describe(element)}");
        }

        // The values still point into the JsonDocument, so they must be used before Parse disposes
        // it. Names match by exact case.
        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            var at = Join(path, property.Name);
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw new RouteFormatException(at, "unknown field");
            }

            // The JSON parser lets repeated names through, so they are caught here rather than one
            // value silently winning.
            if (!fields.TryAdd(property.Name, property.Value))
            {
                throw new RouteFormatException(at, "given twice");
            }
        }

        return fields;
    }

    /// <summary>Refuses the fields of other kinds of leg, which this kind would silently ignore.</summary>
    private static void Only(Dictionary<string, JsonElement> fields, string path, string kind, params string[] allowed)
    {
        foreach (var name in fields.Keys)
        {
            if (name is not ("leg" or "note") && Array.IndexOf(allowed, name) < 0)
            {
                throw new RouteFormatException(Join(path, name), $"not a field of a {kind} leg");
            }
        }
    }

    /// <summary>
    /// Tests presence only: a field set to null passes here and is refused by the reader of its
    /// type, as in "expected [x, z], found null".
    /// </summary>
    private static JsonElement Required(Dictionary<string, JsonElement> fields, string path, string name) =>
        fields.TryGetValue(name, out var value) ? value : throw new RouteFormatException(Join(path, name), "required");

    /// <summary>
    /// A note is optional and its text is dropped; only its type is checked.
    /// </summary>
    private static void Note(Dictionary<string, JsonElement> fields, string path)
    {
        if (fields.TryGetValue("note", out var note) && note.ValueKind != JsonValueKind.String)
        {
            throw new RouteFormatException(Join(path, "note"), $"expected a text in quotes, found {Describe(note)}");
        }
    }

    private static (float X, float Z) Point(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2)
        {
            throw new RouteFormatException(path, $"expected [x, z], found {Describe(element)}");
        }

        return (Number(element[0], path + "[0]"), Number(element[1], path + "[1]"));
    }

    /// <summary>
    /// Both ends are allowed, so -1 and 1 are valid.
    /// </summary>
    private static float Steer(JsonElement element, string path) => Number(element, path, min: -1f, max: 1f);

    /// <summary>
    /// The sign picks the direction of travel, so zero is refused, and -0 with it because it
    /// compares equal to 0.
    /// </summary>
    private static float Speed(JsonElement element, string path)
    {
        var speed = Number(element, path);
        return speed != 0f ? speed : throw new RouteFormatException(path, "expected a speed other than 0 (negative drives backwards)");
    }

    /// <summary>
    /// Both limits are inclusive unless exclusiveMin is set, and the defaults admit any finite
    /// float. A number in quotes is refused, and so is one too large for a float, such as 1e39,
    /// whether the conversion fails or yields infinity.
    /// </summary>
    private static float Number(JsonElement element, string path, float min = float.MinValue, float max = float.MaxValue, bool exclusiveMin = false)
    {
        // Read as a float directly: the routes' figures must reach the autopilot exactly as written.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new RouteFormatException(path, $"expected a number, found {Describe(element)}");
        }

        if (value < min || value > max || (exclusiveMin && value == min))
        {
            // An untouched max means no upper limit. A within of 0 gives "expected a number above
            // 0, found 0", and a steer of 2 gives "expected a number from -1 to 1, found 2".
            var range = max == float.MaxValue ? $"above {Figure(min)}" : $"from {Figure(min)} to {Figure(max)}";
            throw new RouteFormatException(path, $"expected a number {range}, found {element.GetRawText()}");
        }

        return value;
    }

    /// <summary>
    /// Refuses fractions such as 1.5 and values outside the range of an int.
    /// </summary>
    private static int WholeNumber(JsonElement element, string path) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value)
            ? value
            : throw new RouteFormatException(path, $"expected a whole number, found {Describe(element)}");

    private static string Describe(JsonElement element)
    {
        // The raw text keeps its quotes and brackets, showing the value as the file has it. A text
        // of 41 characters is cut to 37 plus three dots, so the result never exceeds 40.
        var raw = element.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>
    /// Invariant, so limits print with a decimal point as JSON writes them.
    /// </summary>
    private static string Figure(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "legs[4]" and "speed" give "legs[4].speed"; at the root the path is empty and the name
    /// stands alone, without a leading dot.
    /// </summary>
    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}

using System.Numerics;
using System.Text.Json;
using Engine.Input;
using Engine.Services;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Reads automation scripts (JSON). Every fault is a <see cref="ScriptFormatException"/> whose message names
/// the step index and the field, e.g. <c>step 3 (hold): field "seconds" must be a number</c>.
/// </summary>
public static class ScriptParser
{
    private static readonly (string Field, ScriptStepKind Kind)[] StepFields =
    [
        ("wait", ScriptStepKind.Wait),
        ("frames", ScriptStepKind.Frames),
        ("press", ScriptStepKind.Press),
        ("hold", ScriptStepKind.Hold),
        ("down", ScriptStepKind.Down),
        ("up", ScriptStepKind.Up),
        ("pointer", ScriptStepKind.Pointer),
        ("key", ScriptStepKind.Key),
        ("keyDown", ScriptStepKind.KeyDown),
        ("keyUp", ScriptStepKind.KeyUp),
        ("drive", ScriptStepKind.Drive),
        ("screenshot", ScriptStepKind.Screenshot),
        ("expect", ScriptStepKind.Expect),
        ("until", ScriptStepKind.Until),
    ];

    private static readonly string StepFieldList = string.Join(", ", StepFields.Select(f => f.Field));

    public static string FieldName(ScriptStepKind kind)
    {
        foreach (var (field, k) in StepFields)
        {
            if (k == kind)
            {
                return field;
            }
        }

        return kind.ToString();
    }

    public static AutomationScript ParseFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFormatException($"cannot read the script: {e.Message}");
        }

        return Parse(text);
    }

    public static AutomationScript Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ScriptFormatException($"not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ScriptFormatException("the script must be a JSON object with \"steps\"");
            }

            List<KeyValuePair<string, PreferenceValue>> prefs = [];
            List<ScriptStep> steps = [];
            JsonElement? ads = null;
            string? device = null;
            foreach (var field in root.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "prefs":
                        prefs = ParsePrefs(field.Value, "prefs", allowNull: false)
                            .Select(p => new KeyValuePair<string, PreferenceValue>(p.Key, p.Value!.Value)).ToList();
                        break;
                    case "ads":
                        if (field.Value.ValueKind != JsonValueKind.Object)
                        {
                            throw new ScriptFormatException("field \"ads\" must be an object");
                        }

                        ads = field.Value.Clone();
                        break;
                    case "device":
                        device = RequireString(field.Value, "field \"device\"");
                        break;
                    case "steps":
                        steps = ParseSteps(field.Value);
                        break;
                    default:
                        throw new ScriptFormatException($"unknown field \"{field.Name}\" at the top level (known: prefs, ads, device, steps)");
                }
            }

            return new AutomationScript { Prefs = prefs, Ads = ads, Device = device, Steps = steps };
        }
    }

    private static List<ScriptStep> ParseSteps(JsonElement steps)
    {
        if (steps.ValueKind != JsonValueKind.Array)
        {
            throw new ScriptFormatException("field \"steps\" must be an array");
        }

        List<ScriptStep> result = [];
        var index = 0;
        foreach (var step in steps.EnumerateArray())
        {
            result.Add(ParseStep(step, index));
            index++;
        }

        return result;
    }

    private static ScriptStep ParseStep(JsonElement step, int index)
    {
        if (step.ValueKind != JsonValueKind.Object)
        {
            throw new ScriptFormatException($"step {index}: must be an object such as {{\"wait\": 1}}");
        }

        string? kindField = null;
        var kind = ScriptStepKind.Wait;
        foreach (var field in step.EnumerateObject())
        {
            foreach (var (name, k) in StepFields)
            {
                if (field.Name != name)
                {
                    continue;
                }

                if (kindField is not null)
                {
                    throw new ScriptFormatException($"step {index}: has both \"{kindField}\" and \"{name}\"; a step does one thing");
                }

                kindField = name;
                kind = k;
            }
        }

        if (kindField is null)
        {
            var first = step.EnumerateObject().Select(f => f.Name).FirstOrDefault();
            throw new ScriptFormatException(first is null
                ? $"step {index}: empty step; a step needs one of the fields {StepFieldList}"
                : $"step {index}: unknown step \"{first}\"; a step needs one of the fields {StepFieldList}");
        }

        var reader = new StepReader(step, index, kindField);
        var value = step.GetProperty(kindField);
        ScriptStep parsed = kind switch
        {
            ScriptStepKind.Wait => new(index, kind) { Seconds = reader.NonNegativeNumber(kindField, value) },
            ScriptStepKind.Frames => new(index, kind) { FrameCount = reader.NonNegativeInteger(kindField, value) },
            ScriptStepKind.Press or ScriptStepKind.Down or ScriptStepKind.Up or ScriptStepKind.Drive or ScriptStepKind.Screenshot =>
                new(index, kind) { Target = reader.NonEmptyString(kindField, value) },
            ScriptStepKind.Hold => new(index, kind)
            {
                Target = reader.NonEmptyString(kindField, value),
                Seconds = reader.NonNegativeNumber("seconds", reader.Required("seconds")),
            },
            ScriptStepKind.Pointer => new(index, kind)
            {
                PointerAction = reader.PointerAction(value),
                PointerId = reader.Optional("id") is { } id ? reader.PointerId(id) : 0,
                Position = new Vector2(reader.Number("x", reader.Required("x")), reader.Number("y", reader.Required("y"))),
            },
            ScriptStepKind.Key or ScriptStepKind.KeyDown or ScriptStepKind.KeyUp => new(index, kind) { Key = reader.KeyName(kindField, value) },
            ScriptStepKind.Expect => new(index, kind) { Expectation = reader.Expectation(value) },
            _ => new(index, kind)
            {
                Expectation = reader.Expectation(value),
                Seconds = reader.PositiveNumber("timeout", reader.Required("timeout")),
            },
        };
        reader.RejectUnknownFields();
        return parsed;
    }

    internal static List<KeyValuePair<string, PreferenceValue?>> ParsePrefs(JsonElement prefs, string where, bool allowNull)
    {
        if (prefs.ValueKind != JsonValueKind.Object)
        {
            throw new ScriptFormatException($"{where} must be an object of preference keys");
        }

        List<KeyValuePair<string, PreferenceValue?>> result = [];
        foreach (var p in prefs.EnumerateObject())
        {
            var value = PreferenceJson.TryRead(p.Value, allowNull, out var parsed)
                ? parsed
                : throw new ScriptFormatException(
                    $"{where}.{p.Name} must be an integer or {{\"float\": N}}{(allowNull ? " or null" : "")}, got {Describe(p.Value)}");
            result.Add(new(p.Name, value));
        }

        return result;
    }

    internal static string RequireString(JsonElement value, string what) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ScriptFormatException($"{what} must be a text, got {Describe(value)}");

    internal static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the boolean {value.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        _ => "an object",
    };

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }

    /// <summary>Reads the fields of one step and remembers which were used, so leftovers are reported.</summary>
    private sealed class StepReader
    {
        private readonly JsonElement _step;
        private readonly string _where;
        private readonly HashSet<string> _used = new(StringComparer.Ordinal);

        public StepReader(JsonElement step, int index, string kindField)
        {
            _step = step;
            _where = $"step {index} ({kindField})";
            _used.Add(kindField);
        }

        public JsonElement Required(string field) =>
            Optional(field) ?? throw new ScriptFormatException($"{_where}: missing field \"{field}\"");

        public JsonElement? Optional(string field)
        {
            _used.Add(field);
            return _step.TryGetProperty(field, out var value) ? value : null;
        }

        public void RejectUnknownFields()
        {
            foreach (var field in _step.EnumerateObject())
            {
                if (!_used.Contains(field.Name))
                {
                    throw new ScriptFormatException($"{_where}: unknown field \"{field.Name}\"");
                }
            }
        }

        public float Number(string field, JsonElement value) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)
                ? f
                : throw Wrong(field, "a number", value);

        public float NonNegativeNumber(string field, JsonElement value)
        {
            var f = Number(field, value);
            return f >= 0f ? f : throw Wrong(field, "a number of at least 0", value);
        }

        public float PositiveNumber(string field, JsonElement value)
        {
            var f = Number(field, value);
            return f > 0f ? f : throw Wrong(field, "a number above 0", value);
        }

        public int NonNegativeInteger(string field, JsonElement value) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= 0
                ? n
                : throw Wrong(field, "a whole number of at least 0", value);

        public int PointerId(JsonElement value) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n is >= 0 and < 1000
                ? n
                : throw Wrong("id", "a whole number from 0 to 999", value);

        public string NonEmptyString(string field, JsonElement value) =>
            value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } s
                ? s
                : throw Wrong(field, "a non-empty text", value);

        public ScriptPointerAction PointerAction(JsonElement value) => value.ValueKind == JsonValueKind.String
            ? value.GetString() switch
            {
                "down" => ScriptPointerAction.Down,
                "move" => ScriptPointerAction.Move,
                "up" => ScriptPointerAction.Up,
                _ => throw Wrong("pointer", "\"down\", \"move\" or \"up\"", value),
            }
            : throw Wrong("pointer", "\"down\", \"move\" or \"up\"", value);

        public Key KeyName(string field, JsonElement value)
        {
            var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(field, "a key name", value);
            foreach (var key in Enum.GetValues<Key>())
            {
                if (key != Key.None && string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
                {
                    return key;
                }
            }

            throw new ScriptFormatException($"{_where}: field \"{field}\": unknown key \"{name}\" (keys are named like A, Digit1, Space, Enter, Escape, Left, LeftShift, F1)");
        }

        public Expectation Expectation(JsonElement value)
        {
            var field = _where.Contains("(until)", StringComparison.Ordinal) ? "until" : "expect";
            if (value.ValueKind != JsonValueKind.Object)
            {
                throw Wrong(field, "an object", value);
            }

            string? scene = null;
            string? toast = null;
            List<string> active = [];
            List<string> inactive = [];
            List<KeyValuePair<string, string>> texts = [];
            List<KeyValuePair<string, PreferenceValue?>> prefs = [];
            List<ExpectedEvent> events = [];
            var any = false;
            foreach (var part in value.EnumerateObject())
            {
                any = true;
                var path = $"{field}.{part.Name}";
                switch (part.Name)
                {
                    case "scene":
                        scene = Text(path, part.Value);
                        break;
                    case "toast":
                        toast = Text(path, part.Value);
                        break;
                    case "active":
                        active = Names(path, part.Value);
                        break;
                    case "inactive":
                        inactive = Names(path, part.Value);
                        break;
                    case "text":
                        texts = TextMap(path, part.Value);
                        break;
                    case "prefs":
                        prefs = Prefs(path, part.Value);
                        break;
                    case "events":
                        events = Events(path, part.Value);
                        break;
                    default:
                        throw new ScriptFormatException(
                            $"{_where}: unknown field \"{path}\" (an expectation has scene, active, inactive, text, prefs, events, toast)");
                }
            }

            if (!any)
            {
                throw new ScriptFormatException($"{_where}: field \"{field}\" is empty; say what to check (scene, active, inactive, text, prefs, events, toast)");
            }

            return new Expectation { Scene = scene, Toast = toast, Active = active, Inactive = inactive, Texts = texts, Prefs = prefs, Events = events };
        }

        private string Text(string path, JsonElement value) =>
            value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(path, "a text", value);

        private List<string> Names(string path, JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                throw Wrong(path, "an array of object names", value);
            }

            List<string> names = [];
            var i = 0;
            foreach (var item in value.EnumerateArray())
            {
                names.Add(Text($"{path}[{i}]", item));
                i++;
            }

            return names;
        }

        private List<KeyValuePair<string, string>> TextMap(string path, JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Object)
            {
                throw Wrong(path, "an object of object names to texts", value);
            }

            List<KeyValuePair<string, string>> texts = [];
            foreach (var entry in value.EnumerateObject())
            {
                texts.Add(new(entry.Name, Text($"{path}.{entry.Name}", entry.Value)));
            }

            return texts;
        }

        private List<KeyValuePair<string, PreferenceValue?>> Prefs(string path, JsonElement value)
        {
            try
            {
                return ParsePrefs(value, path, allowNull: true);
            }
            catch (ScriptFormatException e)
            {
                throw new ScriptFormatException($"{_where}: field \"{e.Message.Replace(" must", "\" must", StringComparison.Ordinal)}");
            }
        }

        private List<ExpectedEvent> Events(string path, JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                throw Wrong(path, "an array of events", value);
            }

            List<ExpectedEvent> events = [];
            var i = 0;
            foreach (var item in value.EnumerateArray())
            {
                var itemPath = $"{path}[{i}]";
                if (item.ValueKind == JsonValueKind.String)
                {
                    events.Add(new ExpectedEvent(item.GetString()!, []));
                }
                else if (item.ValueKind == JsonValueKind.Object)
                {
                    events.Add(Event(itemPath, item));
                }
                else
                {
                    throw Wrong(itemPath, "an event name or {\"name\": ..., \"params\": {...}}", item);
                }

                i++;
            }

            return events;
        }

        private ExpectedEvent Event(string path, JsonElement item)
        {
            string? name = null;
            List<AnalyticsParameter> parameters = [];
            foreach (var field in item.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "name":
                        name = Text($"{path}.name", field.Value);
                        break;
                    case "params":
                        if (field.Value.ValueKind != JsonValueKind.Object)
                        {
                            throw Wrong($"{path}.params", "an object of parameter names to values", field.Value);
                        }

                        foreach (var p in field.Value.EnumerateObject())
                        {
                            parameters.Add(p.Value.ValueKind switch
                            {
                                JsonValueKind.String => AnalyticsParameter.Text(p.Name, p.Value.GetString()!),
                                JsonValueKind.True => AnalyticsParameter.Boolean(p.Name, true),
                                JsonValueKind.False => AnalyticsParameter.Boolean(p.Name, false),
                                JsonValueKind.Number when p.Value.TryGetInt64(out var n) => AnalyticsParameter.Integer(p.Name, n),
                                _ => throw Wrong($"{path}.params.{p.Name}", "an integer, a text or a boolean", p.Value),
                            });
                        }

                        break;
                    default:
                        throw new ScriptFormatException($"{_where}: unknown field \"{path}.{field.Name}\" (an event has name and params)");
                }
            }

            return new ExpectedEvent(name ?? throw new ScriptFormatException($"{_where}: missing field \"{path}.name\""), parameters);
        }

        private ScriptFormatException Wrong(string field, string wanted, JsonElement got) =>
            new($"{_where}: field \"{field}\" must be {wanted}, got {Describe(got)}");
    }
}

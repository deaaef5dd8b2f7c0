/*
 * Checks the JSON of one script step and turns it into typed values, throwing a
 * ScriptFormatException that starts with the step's index and kind when something does not fit. A
 * caller fetches elements with Required or Optional, passes them to the typed readers, and calls
 * RejectUnknownFields last, because each fetch records its field name as used. Nested expectation
 * and event objects bypass that record: their readers walk the fields themselves and reject
 * unknown names in a switch. They pass a growing path such as expect.events[0].name down to the
 * helpers, so a message points at the exact element.
 */
using System.Text.Json;
using Engine.Input;
using Engine.Services;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>Reads the fields of one step and remembers which were used, so leftovers are reported.</summary>
internal sealed class ScriptStepReader
{
    private readonly JsonElement _step;
    /// <summary>
    /// Prefix of the error messages, for example "step 3 (until)"; Expectation also searches it to
    /// learn which kind of step it is reading.
    /// </summary>
    private readonly string _where;
    /// <summary>
    /// Compared ordinally, so a field that differs only in case from a requested one is still
    /// reported as unknown.
    /// </summary>
    private readonly HashSet<string> _used = new(StringComparer.Ordinal);

    public ScriptStepReader(JsonElement step, int index, string kindField)
    {
        _step = step;
        _where = $"step {index} ({kindField})";
        // The kind field counts as used from the start, so RejectUnknownFields accepts it whether
        // or not it is fetched through this reader.
        _used.Add(kindField);
    }

    public JsonElement Required(string field) =>
        Optional(field) ?? throw new ScriptFormatException($"{_where}: missing field \"{field}\"");

    /// <summary>
    /// Returns null only when the field is absent. An explicit JSON null comes back as an element
    /// of kind Null, which the typed readers then refuse. The step must be a JSON object, or
    /// TryGetProperty throws.
    /// </summary>
    public JsonElement? Optional(string field)
    {
        // Recorded even when the field is absent: the set holds the names this kind of step
        // understands, not the ones found.
        _used.Add(field);
        return _step.TryGetProperty(field, out var value) ? value : null;
    }

    /// <summary>
    /// Call this after every Required and Optional call for the step; a field fetched later would
    /// be rejected here as unknown.
    /// </summary>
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

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on anything but a number. The finite
    /// test catches overflow: 1e39 is a valid JSON number but parses to infinity as a float.
    /// </summary>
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

    /// <summary>
    /// TryGetInt32 also fails on fractions and on values beyond the int range, so 1.5 and
    /// 3000000000 get the same message as -1.
    /// </summary>
    public int NonNegativeInteger(string field, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= 0
            ? n
            : throw Wrong(field, "a whole number of at least 0", value);

    public int PointerId(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n is >= 0 and < 1000
            ? n
            : throw Wrong("id", "a whole number from 0 to 999", value);

    /// <summary>
    /// Only the length is tested, so a text of blanks passes.
    /// </summary>
    public string NonEmptyString(string field, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } s
            ? s
            : throw Wrong(field, "a non-empty text", value);

    /// <summary>Text for a type step: printable characters only, as many as one frame carries.</summary>
    public string TypedText(string field, JsonElement value)
    {
        var text = NonEmptyString(field, value);
        // InputState drops typed characters beyond this limit, so a longer text is refused here
        // instead of arriving cut short. Length counts UTF-16 units: an emoji made of a surrogate
        // pair takes two.
        if (text.Length > InputState.MaxTypedCharacters)
        {
            throw new ScriptFormatException(
                $"{_where}: field \"{field}\" holds {text.Length} characters; one step types at most {InputState.MaxTypedCharacters} (split it into several steps)");
        }

        foreach (var c in text)
        {
            // InputState.AddTypedText leaves control characters out, so without this check they
            // would vanish unnoticed. A tab is reported as U+0009.
            if (char.IsControl(c))
            {
                throw new ScriptFormatException(
                    $"{_where}: field \"{field}\" holds the control character U+{(int)c:X4}; type printable text, and press Enter, Backspace or Tab with a key step");
            }
        }

        return text;
    }

    /// <summary>"left", "right" or "middle" as 0, 1, 2; only pointer 0, the mouse, has buttons.</summary>
    public int MouseButton(JsonElement value, int pointerId)
    {
        // Matching is case-sensitive. A value that is not a string and an unknown word both become
        // -1 and share one error.
        var button = value.ValueKind == JsonValueKind.String
            ? value.GetString() switch
            {
                "left" => 0,
                "right" => 1,
                "middle" => 2,
                _ => -1,
            }
            : -1;
        if (button < 0)
        {
            throw Wrong("button", "\"left\", \"right\" or \"middle\"", value);
        }

        // Even "left" is refused for a touch, so a caller should read this field only when the
        // script gives it.
        if (pointerId != 0)
        {
            throw new ScriptFormatException($"{_where}: field \"button\" is for pointer 0, the mouse; pointer {pointerId} is a touch and has no buttons");
        }

        return button;
    }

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
        // Comparing names one by one, ignoring case, accepts "leftshift" for LeftShift but not a
        // numeric value, which Enum.TryParse would take. None is skipped, so "None" is reported as
        // an unknown key.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return key;
            }
        }

        throw new ScriptFormatException($"{_where}: field \"{field}\": unknown key \"{name}\" (keys are named like A, Digit1, Space, Enter, Escape, Left, LeftShift, F1)");
    }

    public GamepadButton ButtonName(string field, JsonElement value)
    {
        var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(field, "a gamepad button name", value);
        foreach (var button in Enum.GetValues<GamepadButton>())
        {
            if (string.Equals(button.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return button;
            }
        }

        throw new ScriptFormatException(
            $"{_where}: field \"{field}\": unknown gamepad button \"{name}\" (buttons are {string.Join(", ", Enum.GetNames<GamepadButton>())})");
    }

    public Expectation Expectation(JsonElement value)
    {
        // The step kind is recovered from the prefix, so paths in messages start with the field
        // the script really uses.
        var field = _where.Contains("(until)", StringComparison.Ordinal) ? "until" : "expect";
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Wrong(field, "an object", value);
        }

        string? scene = null;
        string? toast = null;
        string? focused = null;
        // Tells "focused": null, which is a check with a null name, from a missing "focused",
        // which checks nothing; the focused variable is null in both cases.
        var checksFocus = false;
        List<string> active = [];
        List<string> inactive = [];
        List<KeyValuePair<string, string>> texts = [];
        List<KeyValuePair<string, PreferenceValue?>> prefs = [];
        List<ExpectedEvent> events = [];
        // Counts fields, not their contents: {} is rejected, while {"active": []} passes.
        var any = false;
        foreach (var part in value.EnumerateObject())
        {
            any = true;
            var path = $"{field}.{part.Name}";
            // Each case assigns its result, so if a field is repeated the last one wins.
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
                case "focused":
                    checksFocus = true;
                    focused = part.Value.ValueKind == JsonValueKind.Null ? null : Text(path, part.Value);
                    break;
                default:
                    throw new ScriptFormatException(
                        $"{_where}: unknown field \"{path}\" (an expectation has scene, active, inactive, text, prefs, events, toast, focused)");
            }
        }

        if (!any)
        {
            throw new ScriptFormatException($"{_where}: field \"{field}\" is empty; say what to check (scene, active, inactive, text, prefs, events, toast, focused)");
        }

        return new Expectation { Scene = scene, Toast = toast, Active = active, Inactive = inactive, Texts = texts, Prefs = prefs, Events = events,
            ChecksFocus = checksFocus, Focused = focused };
    }

    /// <summary>
    /// Unlike NonEmptyString this accepts an empty text, so an expected text may be "".
    /// </summary>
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

        // A list of pairs keeps the script's order and keeps a repeated object name as a separate
        // entry.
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
            return ScriptParser.ParsePrefs(value, path, allowNull: true);
        }
        catch (ScriptFormatException e)
        {
            // Fits the parser's message into this reader's format by closing the quote before "
            // must": "expect.prefs.a must be x" becomes field "expect.prefs.a" must be x. Changing
            // that wording in the parser affects this line.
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
                // A bare string is shorthand for an event without parameters: "start" gives the
                // same result as {"name": "start"}.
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

                    // Parameters are appended, so repeated names stay as separate entries in
                    // script order.
                    foreach (var p in field.Value.EnumerateObject())
                    {
                        // The Int64 guard lets only whole numbers through; 1.5 falls to the last
                        // arm and is refused, as are null, arrays and objects.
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

        // The name is checked after the loop because the fields may come in any order.
        return new ExpectedEvent(name ?? throw new ScriptFormatException($"{_where}: missing field \"{path}.name\""), parameters);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions
    /// inside conditionals and switch arms.
    /// </summary>
    private ScriptFormatException Wrong(string field, string wanted, JsonElement got) =>
        new($"{_where}: field \"{field}\" must be {wanted}, got {ScriptParser.Describe(got)}");
}

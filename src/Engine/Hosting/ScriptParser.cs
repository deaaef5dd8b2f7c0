/*
 * Turns script text into an AutomationScript, stopping at the first fault with a
 * ScriptFormatException. ParseFile reads the text and hands it to Parse, which first checks that
 * all the text in the document can be decoded and then walks the top-level fields. Each step goes
 * through ParseStep, which finds the step's kind from the one field name listed in StepFields and
 * leaves the checking of most values to a ScriptStepReader. Preferences, at the top level and in
 * load steps, share ParsePrefs, which relies on PreferenceJson. The class keeps no state between
 * calls.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Services.Ads;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Reads automation scripts (JSON). Every fault is a <see cref="ScriptFormatException"/> whose message names
/// the step index and the field, e.g. <c>step 3 (hold): field "seconds" must be a number</c>.
/// </summary>
public static class ScriptParser
{
    /// <summary>Bytes a script file may hold.</summary>
    public const int MaxScriptBytes = 16 << 20;

    /// <summary>
    /// The field name that marks each kind of step. ParseStep recognises a step only through this
    /// table, so a new kind needs a row here and an arm in ParseStep's switch; without the arm it
    /// would be read like "until" and demand a timeout.
    /// </summary>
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
        ("button", ScriptStepKind.Button),
        ("buttonDown", ScriptStepKind.ButtonDown),
        ("buttonUp", ScriptStepKind.ButtonUp),
        ("hover", ScriptStepKind.Hover),
        ("drive", ScriptStepKind.Drive),
        ("screenshot", ScriptStepKind.Screenshot),
        ("expect", ScriptStepKind.Expect),
        ("until", ScriptStepKind.Until),
        ("load", ScriptStepKind.Load),
        ("type", ScriptStepKind.Type),
        ("drop", ScriptStepKind.Drop),
        ("wheel", ScriptStepKind.Wheel),
    ];

    /// <summary>
    /// Must stay below StepFields: static initialisers run in the order they are written, and above
    /// it the table would still be null.
    /// </summary>
    private static readonly string StepFieldList = string.Join(", ", StepFields.Select(f => f.Field));

    /// <summary>
    /// Looks the table up in reverse, from kind to script field. A kind without a row yields its
    /// enum name instead of failing.
    /// </summary>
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

    /// <summary>
    /// Read failures are rethrown as ScriptFormatException, so a caller handles an unreadable file
    /// and a malformed script the same way.
    /// </summary>
    public static AutomationScript ParseFile(string path)
    {
        string text;
        try
        {
            // The size limit is passed to the read itself, ahead of any parsing.
            text = BoundedFile.ReadAllText(path, MaxScriptBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFormatException($"cannot read the script: {e.Message}");
        }

        return Parse(text);
    }

    /// <summary>
    /// Fields may come in any order and all are optional: without "steps" the script has an empty
    /// list. An unknown name is refused, so a misspelt field cannot pass unnoticed.
    /// </summary>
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

            // Has to come before the loop below, where reading a name or text that cannot be
            // decoded would throw InvalidOperationException instead of a ScriptFormatException.
            RejectUndecodableText(root);

            List<KeyValuePair<string, PreferenceValue>> prefs = [];
            List<ScriptStep> steps = [];
            JsonElement? ads = null;
            string? device = null;
            var expectErrors = false;
            // A field given twice does not add up: the later value replaces the earlier one.
            foreach (var field in root.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "prefs":
                        // With allowNull false ParsePrefs throws on a null, so each value is
                        // present when it is unwrapped here.
                        prefs = ParsePrefs(field.Value, "prefs", allowNull: false)
                            .Select(p => new KeyValuePair<string, PreferenceValue>(p.Key, p.Value!.Value)).ToList();
                        break;
                    case "ads":
                        if (field.Value.ValueKind != JsonValueKind.Object)
                        {
                            throw new ScriptFormatException("field \"ads\" must be an object");
                        }

                        try
                        {
                            // A trial run whose result is dropped: it only brings a bad setting to
                            // light now, while the script is being parsed. The script keeps the
                            // JSON, not these settings.
                            _ = new AdNetworkSettings().With(field.Value);
                        }
                        catch (FormatException e)
                        {
                            throw new ScriptFormatException($"field \"ads\": {e.Message}");
                        }

                        // The clone outlives the document, which is disposed when this block ends;
                        // the bare element would then be unusable.
                        ads = field.Value.Clone();
                        break;
                    case "device":
                        device = RequireString(field.Value, "field \"device\"");
                        break;
                    case "expectErrors":
                        expectErrors = field.Value.ValueKind switch
                        {
                            JsonValueKind.True => true,
                            JsonValueKind.False => false,
                            _ => throw new ScriptFormatException("field \"expectErrors\" must be true or false"),
                        };
                        break;
                    case "steps":
                        steps = ParseSteps(field.Value);
                        break;
                    default:
                        throw new ScriptFormatException($"unknown field \"{field.Name}\" at the top level (known: prefs, ads, device, expectErrors, steps)");
                }
            }

            return new AutomationScript { Prefs = prefs, Ads = ads, Device = device, ExpectErrors = expectErrors, Steps = steps };
        }
    }

    /// <summary>
    /// Only looks for text that cannot be decoded and does not judge types or names; those checks
    /// follow in Parse.
    /// </summary>
    private static void RejectUndecodableText(JsonElement root)
    {
        foreach (var field in root.EnumerateObject())
        {
            string name;
            try
            {
                name = field.Name;
            }
            catch (InvalidOperationException)
            {
                throw new ScriptFormatException($"a field name at the top level {UndecodableText.Problem}");
            }

            // Steps are searched one at a time so that the message can give the index. A "steps"
            // that is not an array takes the general branch here and is refused later by
            // ParseSteps.
            if (name == "steps" && field.Value.ValueKind == JsonValueKind.Array)
            {
                var index = 0;
                foreach (var step in field.Value.EnumerateArray())
                {
                    if (UndecodableText.Find(step, "") is { } inStep)
                    {
                        throw new ScriptFormatException($"step {index}: field \"{inStep}\" {UndecodableText.Problem}");
                    }

                    index++;
                }
            }
            else if (UndecodableText.Find(field.Value, name) is { } found)
            {
                throw new ScriptFormatException($"field \"{found}\" {UndecodableText.Problem}");
            }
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

    /// <summary>
    /// Settles the kind first, then reads the fields that kind takes, then refuses the rest. The
    /// index is used in messages and stored in the step.
    /// </summary>
    private static ScriptStep ParseStep(JsonElement step, int index)
    {
        if (step.ValueKind != JsonValueKind.Object)
        {
            throw new ScriptFormatException($"step {index}: must be an object such as {{\"wait\": 1}}");
        }

        string? kindField = null;
        // Only a starting value: if no field sets the kind, the method throws before using it.
        var kind = ScriptStepKind.Wait;

        // A pointer step's "button" is the mouse button it uses, not a gamepad button step.
        var isPointer = step.TryGetProperty("pointer", out _);
        // Fields outside the table, such as "seconds" in a hold step, are passed over here and
        // left to the reader. Since isPointer is known before the loop, "button" is exempt even
        // when written ahead of "pointer".
        foreach (var field in step.EnumerateObject())
        {
            foreach (var (name, k) in StepFields)
            {
                if (field.Name != name || (isPointer && name == "button"))
                {
                    continue;
                }

                // Also catches the same field written twice: {"wait": 1, "wait": 2} fails as
                // having both "wait" and "wait".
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
            // Null only for {}, which gets its own message; otherwise the first field is quoted as
            // the likely misspelling.
            var first = step.EnumerateObject().Select(f => f.Name).FirstOrDefault();
            throw new ScriptFormatException(first is null
                ? $"step {index}: empty step; a step needs one of the fields {StepFieldList}"
                : $"step {index}: unknown step \"{first}\"; a step needs one of the fields {StepFieldList}");
        }

        var reader = new ScriptStepReader(step, index, kindField);
        var value = step.GetProperty(kindField);
        // Initialisers run in written order, so a hold step with two faults reports its target
        // before its seconds. The last arm serves "until", the one kind not named above it: an
        // expectation with a required timeout.
        ScriptStep parsed = kind switch
        {
            ScriptStepKind.Wait => new(index, kind) { Seconds = reader.NonNegativeNumber(kindField, value) },
            ScriptStepKind.Frames => new(index, kind) { FrameCount = reader.NonNegativeInteger(kindField, value) },
            ScriptStepKind.Press or ScriptStepKind.Down or ScriptStepKind.Up or ScriptStepKind.Hover or ScriptStepKind.Drive
                or ScriptStepKind.Screenshot =>
                new(index, kind) { Target = reader.NonEmptyString(kindField, value) },
            ScriptStepKind.Hold => new(index, kind)
            {
                Target = reader.NonEmptyString(kindField, value),
                Seconds = reader.NonNegativeNumber("seconds", reader.Required("seconds")),
            },
            ScriptStepKind.Pointer => PointerStep(index, reader, value),
            ScriptStepKind.Type => new(index, kind) { Target = reader.TypedText(kindField, value) },
            ScriptStepKind.Drop => new(index, kind) { Target = reader.NonEmptyString(kindField, value) },
            ScriptStepKind.Wheel => new(index, kind)
            {
                Notches = reader.Number(kindField, value),
                Position = new Vector2(reader.Number("x", reader.Required("x")), reader.Number("y", reader.Required("y"))),
            },
            ScriptStepKind.Key or ScriptStepKind.KeyDown or ScriptStepKind.KeyUp => new(index, kind) { Key = reader.KeyName(kindField, value) },
            ScriptStepKind.Button or ScriptStepKind.ButtonDown or ScriptStepKind.ButtonUp =>
                new(index, kind) { Button = reader.ButtonName(kindField, value) },
            ScriptStepKind.Expect => new(index, kind) { Expectation = reader.Expectation(value) },
            ScriptStepKind.Load => new(index, kind)
            {
                Target = reader.NonEmptyString(kindField, value),
                Prefs = reader.Optional("prefs") is { } prefs ? ParsePrefs(prefs, $"step {index} (load): prefs", allowNull: true) : [],
            },
            _ => new(index, kind)
            {
                Expectation = reader.Expectation(value),
                Seconds = reader.PositiveNumber("timeout", reader.Required("timeout")),
            },
        };
        // Comes after the arm has asked for its fields, so a bad value is reported ahead of an
        // unknown field.
        reader.RejectUnknownFields();
        return parsed;
    }

    private static ScriptStep PointerStep(int index, ScriptStepReader reader, JsonElement value)
    {
        var action = reader.PointerAction(value);
        // An absent id or button counts as 0. The id is read first because the check of the button
        // takes it.
        var id = reader.Optional("id") is { } idField ? reader.PointerId(idField) : 0;
        var button = reader.Optional("button") is { } buttonField ? reader.MouseButton(buttonField, id) : 0;
        return new ScriptStep(index, ScriptStepKind.Pointer)
        {
            PointerAction = action,
            PointerId = id,
            MouseButton = button,
            Position = new Vector2(reader.Number("x", reader.Required("x")), reader.Number("y", reader.Required("y"))),
        };
    }

    /// <summary>
    /// Keeps the script's order and does not merge repeated keys. With allowNull, a null stays in
    /// the list as a null value. The where text starts each message, so it should say which step or
    /// field is being read.
    /// </summary>
    internal static List<KeyValuePair<string, PreferenceValue?>> ParsePrefs(JsonElement prefs, string where, bool allowNull)
    {
        if (prefs.ValueKind != JsonValueKind.Object)
        {
            throw new ScriptFormatException($"{where} must be an object of preference keys");
        }

        List<KeyValuePair<string, PreferenceValue?>> result = [];
        foreach (var p in prefs.EnumerateObject())
        {
            // For where "step 2 (load): prefs", a key "lap" set to true gives: step 2 (load):
            // prefs.lap must be an integer or {"float": N} or null, got the boolean true.
            var value = PreferenceJson.TryRead(p.Value, allowNull, out var parsed)
                ? parsed
                : throw new ScriptFormatException(
                    $"{where}.{p.Name} must be an integer or {{\"float\": N}}{(allowNull ? " or null" : "")}, got {Describe(p.Value)}");
            result.Add(new(p.Name, value));
        }

        return result;
    }

    /// <summary>
    /// JSON null is refused like any other non-text, so the result is never null, though it may be
    /// empty.
    /// </summary>
    internal static string RequireString(JsonElement value, string what) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ScriptFormatException($"{what} must be a text, got {Describe(value)}");

    /// <summary>
    /// Numbers are quoted as the script spells them, so 1e3 is not shown as 1000. Arrays and
    /// objects are only named, which keeps messages short.
    /// </summary>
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
        // Needs a full stop followed by a space, so the dot in 1.5 does not end the sentence. "Bad
        // token. More" has it at 9, and taking 10 characters keeps the stop: "Bad token."
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}

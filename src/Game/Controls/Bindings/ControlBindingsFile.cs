using System.Text.Json;
using Engine.Input;
using Engine.Services;
using Engine.Storage;

namespace Game.Controls.Bindings;

/// <summary>
/// Reads and writes the controls file: one entry per action, named as the action in camel case, with its
/// "key", "altKey" and "gamepad" by their names (as scripts write them; null for none):
/// <c>{ "accelerate": { "key": "W", "altKey": "Up", "gamepad": "South" }, ... }</c>.
/// </summary>
/// <remarks>
/// Whatever cannot be used falls back to its default with a warning and never costs the rest: a file that is
/// not JSON gives every default; an unknown action is skipped; a value that names no key or button, a key the
/// window keeps, or a key already taken by an earlier entry gives that one slot its default (or nothing, when
/// the default is taken too). The file is written whole, atomically, on every change.
/// </remarks>
internal sealed class ControlBindingsFile
{
    private const int MaxFileBytes = 64 << 10;
    private static readonly ControlAction[] AllActions = Enum.GetValues<ControlAction>();

    private readonly string _path;
    private readonly Log _log;

    public ControlBindingsFile(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>Puts what the file holds over <paramref name="bindings"/>, which hold the defaults.</summary>
    public void LoadInto(ActionBinding[] bindings)
    {
        if (!File.Exists(_path))
        {
            return;
        }

        JsonDocument document;
        try
        {
            if (new FileInfo(_path).Length > MaxFileBytes)
            {
                throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            }

            document = JsonDocument.Parse(File.ReadAllBytes(_path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            _log.Warning($"Controls: {_path} cannot be read ({e.Message}); the default controls are used.");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.Warning($"Controls: {_path} does not hold an object; the default controls are used.");
                return;
            }

            var loaded = new ActionBinding[bindings.Length];
            var found = new bool[bindings.Length];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ActionNamed(entry.Name) is not { } action)
                {
                    _log.Warning($"Controls: {_path}: \"{entry.Name}\" is no action; skipped.");
                    continue;
                }

                if (entry.Value.ValueKind != JsonValueKind.Object)
                {
                    _log.Warning($"Controls: {_path}: \"{entry.Name}\" is not an object; its default controls are used.");
                    continue;
                }

                var fallback = bindings[(int)action];
                loaded[(int)action] = new ActionBinding(
                    ReadKey(entry, "key", fallback.Key),
                    ReadKey(entry, "altKey", fallback.AltKey),
                    ReadButton(entry, fallback.Button));
                found[(int)action] = true;
            }

            foreach (var action in AllActions)
            {
                if (found[(int)action])
                {
                    bindings[(int)action] = loaded[(int)action];
                }
            }

            RemoveDuplicates(bindings);
        }
    }

    public void Save(ActionBinding[] bindings)
    {
        try
        {
            AtomicFile.Write(_path, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var action in AllActions)
                {
                    var b = bindings[(int)action];
                    json.WriteStartObject(NameOf(action));
                    WriteName(json, "key", b.Key == Key.None ? null : b.Key.ToString());
                    WriteName(json, "altKey", b.AltKey == Key.None ? null : b.AltKey.ToString());
                    WriteName(json, "gamepad", b.Button?.ToString());
                    json.WriteEndObject();
                }

                json.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Controls: {_path} cannot be written ({e.Message}); the change holds until the game closes.");
        }
    }

    /// <summary>"accelerate", "steerLeft", "cameraRecentre": the action's name in the file.</summary>
    public static string NameOf(ControlAction action)
    {
        var name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static ControlAction? ActionNamed(string name)
    {
        foreach (var action in AllActions)
        {
            if (NameOf(action) == name)
            {
                return action;
            }
        }

        return null;
    }

    private static void WriteName(Utf8JsonWriter json, string field, string? value)
    {
        if (value is null)
        {
            json.WriteNull(field);
        }
        else
        {
            json.WriteString(field, value);
        }
    }

    private Key ReadKey(JsonProperty entry, string field, Key fallback)
    {
        if (!entry.Value.TryGetProperty(field, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Null)
        {
            return Key.None;
        }

        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<Key>(value.GetString(), ignoreCase: false, out var key) &&
            Enum.IsDefined(key) && key != Key.None && key.ToString() == value.GetString() && !IsWindowKey(key))
        {
            return key;
        }

        _log.Warning($"Controls: {_path}: {entry.Name}.{field} is {value.GetRawText()}, which is no key the game can bind; {InputNames.Of(fallback)} is used.");
        return fallback;
    }

    private GamepadButton? ReadButton(JsonProperty entry, GamepadButton? fallback)
    {
        if (!entry.Value.TryGetProperty("gamepad", out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<GamepadButton>(value.GetString(), ignoreCase: false, out var button) &&
            Enum.IsDefined(button) && button.ToString() == value.GetString())
        {
            return button;
        }

        _log.Warning($"Controls: {_path}: {entry.Name}.gamepad is {value.GetRawText()}, which is no gamepad button; {InputNames.Of(fallback)} is used.");
        return fallback;
    }

    // Escape is the default back key and may stand in the file; the window's keys may not.
    private static bool IsWindowKey(Key key) => key != Key.Escape && ControlBindings.IsReserved(key);

    /// <summary>A key or button on two actions (a file edited by hand) stays with the first; the later slot gets its default when that is free, else none.</summary>
    private void RemoveDuplicates(ActionBinding[] bindings)
    {
        var keysSeen = new HashSet<Key>();
        var buttonsSeen = new HashSet<GamepadButton>();
        foreach (var action in AllActions)
        {
            var b = bindings[(int)action];
            var defaults = ControlBindings.DefaultOf(action);
            foreach (var slot in (ReadOnlySpan<BindingSlot>)[BindingSlot.Key, BindingSlot.AltKey])
            {
                var key = b.KeyIn(slot);
                if (key != Key.None && !keysSeen.Add(key))
                {
                    var replacement = defaults.KeyIn(slot) is var d && d != Key.None && !keysSeen.Contains(d) && !b.Uses(d) && !UsedLater(bindings, action, d) ? d : Key.None;
                    _log.Warning($"Controls: {_path}: {InputNames.Of(key)} is bound twice; {NameOf(action)} gets {InputNames.Of(replacement)} instead.");
                    b = b.WithKey(slot, replacement);
                    keysSeen.Add(replacement);
                }
            }

            if (b.Button is { } button && !buttonsSeen.Add(button))
            {
                _log.Warning($"Controls: {_path}: the gamepad's {button} is bound twice; {NameOf(action)} loses it.");
                b = b with { Button = null };
            }

            bindings[(int)action] = b;
        }
    }

    private static bool UsedLater(ActionBinding[] bindings, ControlAction action, Key key)
    {
        for (var i = (int)action + 1; i < bindings.Length; i++)
        {
            if (bindings[i].Uses(key))
            {
                return true;
            }
        }

        return false;
    }
}

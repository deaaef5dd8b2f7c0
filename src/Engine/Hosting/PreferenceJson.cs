/*
 * Carries a preference value's type in the JSON shape, a bare number for an int and an object
 * holding only "float" for a float, so that reading back what was written gives the same type.
 */
using System.Text.Json;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>How scripts and reports write a preference value: an integer as a number, a float as {"float": N}.</summary>
public static class PreferenceJson
{
    /// <summary>
    /// An accepted JSON null returns true with a null result, so callers must test the return
    /// value, not the result.
    /// </summary>
    public static bool TryRead(JsonElement value, bool allowNull, out PreferenceValue? result)
    {
        result = null;
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                return allowNull;
            // 16.5 or 3000000000 fails this guard and falls to the default case: such numbers are
            // refused, not rounded or cut.
            case JsonValueKind.Number when value.TryGetInt32(out var i):
                result = PreferenceValue.FromInt(i);
                return true;
            case JsonValueKind.Object:
                var fields = 0;
                foreach (var _ in value.EnumerateObject())
                {
                    fields++;
                }

                // The count refuses extra and repeated fields, and the finite check refuses a
                // number too large for a float.
                if (fields == 1 && value.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.Number
                    && f.TryGetSingle(out var single) && float.IsFinite(single))
                {
                    result = PreferenceValue.FromFloat(single);
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    public static void Write(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        if (value.IsFloat)
        {
            writer.WriteStartObject(key);
            writer.WriteNumber("float", value.Float);
            writer.WriteEndObject();
        }
        else
        {
            writer.WriteNumber(key, value.Int);
        }
    }

    /// <summary>The value as a script writes it, for messages: 3 or {"float": 16.5}.</summary>
    public static string Describe(PreferenceValue? value) =>
        value is not { } v ? "absent" : v.IsFloat ? $"{{\"float\": {v}}}" : v.ToString();
}

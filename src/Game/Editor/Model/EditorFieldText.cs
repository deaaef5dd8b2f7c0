/*
 * Turns level values into the text a panel field shows and reads typed text back. The writers give
 * an empty string for a missing value. Each Try reader returns true with a null error, or false
 * with a message that quotes the text it found; TryVector rests on TryNumbers, and TryPoints on
 * TryVector. Only the form of the text is judged here, so a negative size reads without error.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Game.Content;

namespace Game.Editor.Model;

/// <summary>How field values read and write as the panel's text: numbers in the file's own form ("1.25"), vectors as "x, y, z".</summary>
internal static class EditorFieldText
{
    /// <summary>
    /// A comma separates numbers and is never a decimal mark: "1,5" splits into 1 and 5.
    /// </summary>
    private static readonly char[] Separators = [',', ' ', '\t'];

    public static string Number(float value) => ProblemLog.Format(value);

    public static string Number(float? value) => value is { } v ? Number(v) : "";

    public static string Vector(Vector3? value) => value is { } v ? $"{Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}" : "";

    public static string Vector(Vector2? value) => value is { } v ? $"{Number(v.X)}, {Number(v.Y)}" : "";

    public static string Color(RgbColor? value) => value?.ToString() ?? "";

    public static string Points(Vector3[]? points)
    {
        if (points is null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var point in points)
        {
            // A written point is never empty, so text already present means this is not the first
            // point. The "; " is what TryPoints splits on.
            if (text.Length > 0)
            {
                text.Append("; ");
            }

            text.Append(Vector(point));
        }

        return text.ToString();
    }

    public static string Choice<T>(T? value) where T : struct, Enum => value is { } v ? ChoiceName(v) : "";

    /// <summary>
    /// Level file spelling of an enum value: a member TwoWords gives "two-words". TryChoice
    /// compares against the same names, so both directions must keep using this method.
    /// </summary>
    public static string ChoiceName<T>(T value) where T : struct, Enum => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString());

    public static IReadOnlyList<string> ChoiceNames<T>() where T : struct, Enum => Array.ConvertAll(Enum.GetValues<T>(), ChoiceName);

    public static bool TryNumber(string text, out float value, out string? error)
    {
        error = null;
        // Exponents read ("1e3" is 1000), while "1,5" fails because thousands separators are not
        // allowed. The finite test turns away "NaN", "Infinity" and numbers too large for a float.
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
        {
            return true;
        }

        error = $"expected a number such as 2.5, found \"{text.Trim()}\"";
        return false;
    }

    public static bool TryWholeNumber(string text, out int value, out string? error)
    {
        error = null;
        // A sign is allowed but no decimal point or exponent, so "-5" reads and "2.0" does not. A
        // number outside the int range fails too.
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        error = $"expected a whole number such as 150, found \"{text.Trim()}\"";
        return false;
    }

    /// <summary>Reads "x, y, z" (commas or spaces between, square brackets allowed) into exactly <paramref name="into"/>'s length of numbers.</summary>
    public static bool TryNumbers(string text, Span<float> into, out string? error)
    {
        // Set before parsing so that both early returns below carry it; cleared only once all
        // numbers have been read.
        error = $"expected {into.Length} numbers separated by commas, such as {Example(into.Length)}, found \"{text.Trim()}\"";
        // Empty pieces are dropped, so "[4, 1.2  0.4]" yields three numbers despite the mixed
        // separators.
        var parts = text.Trim().TrimStart('[').TrimEnd(']').Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != into.Length)
        {
            return false;
        }

        for (var i = 0; i < parts.Length; i++)
        {
            // A failure here can leave earlier numbers in the span; the TryVector overloads then
            // return default instead.
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out into[i]) || !float.IsFinite(into[i]))
            {
                return false;
            }
        }

        error = null;
        return true;
    }

    public static bool TryVector(string text, out Vector3 value, out string? error)
    {
        Span<float> numbers = stackalloc float[3];
        var ok = TryNumbers(text, numbers, out error);
        value = ok ? new Vector3(numbers[0], numbers[1], numbers[2]) : default;
        return ok;
    }

    public static bool TryVector(string text, out Vector2 value, out string? error)
    {
        Span<float> numbers = stackalloc float[2];
        var ok = TryNumbers(text, numbers, out error);
        value = ok ? new Vector2(numbers[0], numbers[1]) : default;
        return ok;
    }

    /// <summary>Reads points "x, y, z; x, y, z; ...".</summary>
    public static bool TryPoints(string text, out Vector3[] points, out string? error)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        points = new Vector3[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // The inner message is dropped for one that tells which point failed, counted from 1.
            if (!TryVector(parts[i], out points[i], out _))
            {
                error = $"expected points \"x, y, z\" separated by semicolons, such as \"0, 0, 0; 0, 0, 10\"; point {i + 1} reads \"{parts[i]}\"";
                return false;
            }
        }

        // Blank text, or semicolons alone, leaves no parts and is an error; a trailing semicolon
        // after a point is harmless.
        error = parts.Length == 0 ? "expected points \"x, y, z\" separated by semicolons, such as \"0, 0, 0; 0, 0, 10\"" : null;
        return error is null;
    }

    /// <summary>Reads "#rrggbb" (the # may be left out); an empty text is no colour when <paramref name="optional"/>.</summary>
    public static bool TryColor(string text, bool optional, out RgbColor? value, out string? error)
    {
        var trimmed = text.Trim();
        value = null;
        error = null;
        // Success with a null value means "no colour", so callers must look at the result and not
        // only the value.
        if (trimmed.Length == 0 && optional)
        {
            return true;
        }

        if (RgbColor.TryParse(trimmed.StartsWith('#') ? trimmed : "#" + trimmed, out var color))
        {
            value = color;
            return true;
        }

        error = $"expected a colour \"#rrggbb\" such as #f2c230, found \"{trimmed}\"";
        return false;
    }

    public static bool TryChoice<T>(string text, out T value, out string? error) where T : struct, Enum
    {
        var trimmed = text.Trim();
        foreach (var candidate in Enum.GetValues<T>())
        {
            // Matching by name ignores case and refuses an enum's numeric value such as "0".
            if (string.Equals(ChoiceName(candidate), trimmed, StringComparison.OrdinalIgnoreCase))
            {
                value = candidate;
                error = null;
                return true;
            }
        }

        value = default;
        error = $"expected one of {string.Join(", ", ChoiceNames<T>())}, found \"{trimmed}\"";
        return false;
    }

    private static string Example(int count) => count == 2 ? "\"30, 40\"" : "\"4, 1.2, 0.4\"";
}

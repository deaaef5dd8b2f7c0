/*
 * Turns the text of a content file into data plus a list of problems. Load and the first Parse
 * create the ProblemLog and hand it, with the text, to the caller's read function, which can call
 * the second Parse with a JSON contract. That Parse logs a JSON failure and returns null, taking
 * the field from the exception's path and the wording from Describe. ContentResult then drops the
 * value if any logged problem is an error.
 */
using System.Text.Json;
using Engine.Storage;
using System.Text.Json.Serialization.Metadata;

namespace Game.Content;

/// <summary>
/// Reads a content file through its compile-time contract and turns every JSON failure into a problem
/// naming the field at fault, in the words a level author uses.
/// </summary>
internal static class ContentJson
{
    /// <summary>Loads a file with <paramref name="read"/>, which parses and checks its text; never throws.</summary>
    public static ContentResult<T> Load<T>(string path, Func<string, ProblemLog, T?> read) where T : class
    {
        var log = new ProblemLog(Path.GetFileName(path));
        var text = ReadText(path, log);
        // A null text means ReadText has already logged why, so read is skipped. Arguments are
        // evaluated left to right, so read finishes logging before the result scans the problems
        // for errors.
        return new ContentResult<T>(text is null ? null : read(text, log), log.Problems);
    }

    public static ContentResult<T> Parse<T>(string fileName, string text, Func<string, ProblemLog, T?> read) where T : class
    {
        var log = new ProblemLog(fileName);
        return new ContentResult<T>(read(text, log), log.Problems);
    }

    public static T? Parse<T>(string text, JsonTypeInfo<T> contract, ProblemLog log) where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize(text, contract);
            if (value is null)
            {
                // The JSON text null deserializes without an exception; unlogged, it would give a
                // result with neither a value nor an error.
                log.Error("", "expected an object, found null");
            }

            return value;
        }
        catch (JsonException e)
        {
            log.Error(FieldOf(e.Path), Describe(e));
            return null;
        }
        catch (NotSupportedException e)
        {
            log.Error("", e.Message);
            return null;
        }
    }

    public static string? ReadText(string path, ProblemLog log)
    {
        try
        {
            return BoundedFile.ReadAllText(path, ContentLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only the exception types in the filter become problems; others propagate to the
            // caller.
            log.Error("", $"cannot be read ({e.Message})");
            return null;
        }
    }

    /// <summary>"$.barriers[2].size" becomes "barriers[2].size"; the document itself becomes "".</summary>
    internal static string FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$")
        {
            return "";
        }

        // A root-level index has no dot to drop: "$[0].x" becomes "[0].x".
        return jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..]
            : jsonPath.StartsWith('$') ? jsonPath[1..]
            : jsonPath;
    }

    private static string Describe(JsonException e)
    {
        var where = e.LineNumber is { } line ? $" (line {line + 1}, column {e.BytePositionInLine + 1})" : "";
        // Must come before the prefix tests, since these messages are already worded for the
        // author.
        if (e is ContentFormatException)
        {
            return e.Message + where;
        }

        // The serializer's own messages name .NET types and repeat the position; say it the author's way.
        var message = e.Message;
        // "...converted to System.Single. Path: $.x | ..." is cut to "...converted to
        // System.Single.", which ends up as "expected a number". The tests below match the
        // serializer's English wording; an unmatched message falls through to "not valid JSON".
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        var core = cut < 0 ? message : message[..cut];
        const string convertPrefix = "The JSON value could not be converted to ";
        if (core.StartsWith(convertPrefix, StringComparison.Ordinal))
        {
            return "expected " + Expectation(core[convertPrefix.Length..].TrimEnd('.')) + where;
        }

        if (core.StartsWith("The JSON property '", StringComparison.Ordinal))
        {
            return "unknown field" + where;
        }

        if (core.StartsWith("The input does not contain any JSON tokens", StringComparison.Ordinal))
        {
            return "the file is empty";
        }

        return "not valid JSON: " + core.TrimEnd('.') + where;
    }

    private static string Expectation(string typeName) => typeName switch
    {
        "System.Single" or "System.Double" or "System.Nullable`1[System.Single]" => "a number",
        "System.Int32" or "System.Nullable`1[System.Int32]" => "a whole number",
        "System.Boolean" => "true or false",
        "System.String" => "a text in quotes",
        _ when typeName.EndsWith("[]", StringComparison.Ordinal) => "a list in [ ]",
        _ => "an object in { }",
    };
}

using System.Text.Encodings.Web;
using System.Text.Json;
using Game.Content;

namespace Game.UserLevels;

/// <summary>
/// Writes a level in the level file format, so that the loader reads it back to an equal level: every field
/// the level holds, and nothing it leaves out. The file reads and diffs well: one level-wide field a line,
/// and in lists one object a line.
/// </summary>
public static class LevelFileWriter
{
    // The content contract, with letters outside ASCII written as they are: a player's "Café" stays readable.
    private static readonly ContentJsonContext Context = new(new JsonSerializerOptions(ContentJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    });

    /// <exception cref="ArgumentException">A number of the level is not finite: the format cannot hold it.</exception>
    public static string ToJson(LevelData level)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        Write(level, text);
        return text.ToString();
    }

    /// <exception cref="ArgumentException">A number of the level is not finite: the format cannot hold it.</exception>
    public static void Write(LevelData level, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(output);

        // The serializer decides which fields a level holds (an absent one is null and left out), so a field
        // added to the format is written without a change here; this only lays the result out.
        var document = JsonSerializer.SerializeToElement(level, Context.LevelData);
        output.Write('{');
        var first = true;
        foreach (var field in document.EnumerateObject())
        {
            output.Write(first ? "\n  " : ",\n  ");
            first = false;
            // Field names are the contract's camel-case property names: plain ASCII, nothing to escape.
            output.Write('"');
            output.Write(field.Name);
            output.Write('"');
            output.Write(": ");
            if (field.Value.ValueKind == JsonValueKind.Array)
            {
                WriteList(field.Value, output);
            }
            else
            {
                output.Write(field.Value.GetRawText());
            }
        }

        output.Write(first ? "}\n" : "\n}\n");
    }

    private static void WriteList(JsonElement list, TextWriter output)
    {
        if (list.GetArrayLength() == 0)
        {
            output.Write("[]");
            return;
        }

        // A list of plain values (a confetti palette) fits one line; a list of objects gets one a line.
        var ofObjects = false;
        foreach (var item in list.EnumerateArray())
        {
            ofObjects |= item.ValueKind == JsonValueKind.Object;
        }

        if (!ofObjects)
        {
            output.Write(list.GetRawText());
            return;
        }

        output.Write('[');
        var first = true;
        foreach (var item in list.EnumerateArray())
        {
            output.Write(first ? "\n    " : ",\n    ");
            first = false;
            output.Write(item.GetRawText());
        }

        output.Write("\n  ]");
    }
}

using System.Text.Json;

namespace Engine.Hosting;

/// <summary>
/// Finds texts in a JSON document that cannot become a .NET string: an escape such as "\ud800" is valid
/// JSON but stands for half a character, and reading it throws. Checking once up front lets the parsers
/// report where it is instead of failing half-way through.
/// </summary>
public static class UndecodableText
{
    public const string Problem = "holds an escape that is half a character (a lone surrogate such as \\ud800)";

    /// <summary>The path below <paramref name="at"/> of the first undecodable text or field name, or null when every text reads.</summary>
    public static string? Find(JsonElement element, string at)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Decodes(element) ? null : at;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (Find(item, $"{at}[{index}]") is { } found)
                    {
                        return found;
                    }

                    index++;
                }

                return null;
            case JsonValueKind.Object:
                foreach (var field in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = field.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        return at.Length == 0 ? "(a field name)" : $"{at} (a field name)";
                    }

                    if (Find(field.Value, at.Length == 0 ? name : $"{at}.{name}") is { } found)
                    {
                        return found;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static bool Decodes(JsonElement text)
    {
        try
        {
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}

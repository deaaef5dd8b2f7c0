/*
 * Converts between "#rrggbb" text and three colour bytes; TryParse reports bad text by returning
 * false.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>An opaque colour of the content files, written "#rrggbb".</summary>
[JsonConverter(typeof(RgbColorJsonConverter))]
public readonly record struct RgbColor(byte R, byte G, byte B)
{
    public static bool TryParse(string? text, out RgbColor color)
    {
        color = default;
        // The hex style allows no sign or spaces, so all six characters must be hex digits.
        if (text is null || text.Length != 7 || text[0] != '#' ||
            !int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        // Each cast keeps the low eight bits: "#ff8000" gives 255, 128, 0.
        color = new RgbColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}

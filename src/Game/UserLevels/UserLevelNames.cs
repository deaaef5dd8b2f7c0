using System.Globalization;
using System.Text;

namespace Game.UserLevels;

/// <summary>
/// Turns whatever the player typed as a level's name into a file name that stays inside the levels folder
/// on every desktop: no separators, no dots, no control characters, no device names, bounded in length.
/// </summary>
public static class UserLevelNames
{
    public const int MaxLength = 40;

    /// <summary>The name a level gets when nothing usable is left of what was typed.</summary>
    public const string Fallback = "level";

    // Names the desktop's file system reserves for devices, whatever follows them.
    private static readonly string[] ReservedNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>
    /// Letters, digits, spaces, '-' and '_' are kept; any other printable character (separators and dots
    /// among them) becomes one '_', control characters are dropped; the ends are trimmed of spaces and '_',
    /// the length is at most <see cref="MaxLength"/>, and it is never empty nor a device name.
    /// </summary>
    public static string Clean(string? raw)
    {
        var text = raw ?? "";
        var cleaned = new StringBuilder(Math.Min(text.Length, MaxLength * 2));
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && (char.IsControl(c) || char.IsSurrogate(c) || IsInvisible(c)))
            {
                continue;
            }

            // An accent typed as a mark after its letter stays with it, composed or not.
            var kept = char.IsLetterOrDigit(c) || c is '-' or '_' || IsMarkAfterLetter(c, cleaned) ? c
                : char.IsWhiteSpace(c) ? ' '
                : '_';
            // A run of replaced characters ("../") reads as one mark, not a row of them.
            if (kept == '_' && cleaned.Length > 0 && cleaned[^1] == '_')
            {
                continue;
            }

            cleaned.Append(kept);
        }

        var name = Trim(cleaned.ToString());
        if (name.Length > MaxLength)
        {
            name = Trim(name[..MaxLength]);
        }

        if (name.Length == 0)
        {
            return Fallback;
        }

        return IsReserved(name) ? name + "_" : name;
    }

    /// <summary>True when <paramref name="name"/> is already its own clean form: safe to use as a file name as it is.</summary>
    public static bool IsClean(string? name) => name is not null && Clean(name) == name;

    /// <summary>
    /// True when <paramref name="name"/> names a file directly inside a folder: not empty, no separators, no
    /// control characters, not starting with a dot. Names of files put there by hand can be looked up by this
    /// even when they are not clean; anything that could reach another folder cannot.
    /// </summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name[0] == '.' || name.Length > 200)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }

        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    private static string Trim(string name) => name.Trim(' ', '_');

    // Format characters (zero-width joiners, direction marks) would make two names look alike.
    private static bool IsInvisible(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.Format;

    private static bool IsMarkAfterLetter(char c, StringBuilder before) =>
        before.Length > 0 && char.IsLetter(before[^1]) &&
        char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool IsReserved(string name)
    {
        foreach (var reserved in ReservedNames)
        {
            if (string.Equals(name, reserved, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}

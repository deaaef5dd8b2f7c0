using System.Text;

namespace Game.LevelStart;

/// <summary>
/// A level's shown name is the level file's English name, translated under a key made from that name, so
/// the translation follows the level when the levels are renumbered.
/// </summary>
public static class LevelNames
{
    public const string KeyPrefix = "level_name_";

    /// <summary>"Back It In" has the key "level_name_back_it_in": lower case, each run of other characters one underscore.</summary>
    public static string KeyOf(string englishName)
    {
        var key = new StringBuilder(KeyPrefix, KeyPrefix.Length + englishName.Length);
        var gap = false;
        foreach (var c in englishName)
        {
            if (char.IsAsciiLetterOrDigit(c))
            {
                if (gap && key.Length > KeyPrefix.Length)
                {
                    key.Append('_');
                }

                key.Append(char.ToLowerInvariant(c));
                gap = false;
            }
            else
            {
                gap = true;
            }
        }

        return key.ToString();
    }
}

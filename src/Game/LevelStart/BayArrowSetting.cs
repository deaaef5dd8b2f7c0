using Engine.Storage;
using Game.Gameplay;
using Game.Settings;

namespace Game.LevelStart;

/// <summary>
/// The assist that points to the finish bay while it is off screen. Until the player chooses, it shows in
/// the first levels only, where the player is still learning the yards; switched on it shows in every
/// level, switched off in none. A stored value other than the integers 0 and 1 counts as never chosen.
/// </summary>
public static class BayArrowSetting
{
    /// <summary>The last level the arrow shows in while the player has not chosen.</summary>
    public const int FirstLevelsUpTo = 5;

    public static AssistOption Option { get; } = new(PreferenceKeys.BayArrow, "assist_bay_arrow", "Arrow to the bay", DefaultOn: true);

    public static bool ShowsIn(PreferenceStore prefs, int level)
    {
        if (prefs.HasKey(Option.PreferenceKey) && !Option.IsDamaged(prefs))
        {
            return Option.IsOn(prefs);
        }

        return level >= 1 && level <= FirstLevelsUpTo;
    }
}

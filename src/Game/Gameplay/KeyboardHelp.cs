using Engine.Core;
using Engine.UI;
using Game.Localization;
using Game.Vehicle;

namespace Game.Gameplay;

/// <summary>
/// The pause panel's keyboard help: lists the keys that work for the car of this level run, so the boost
/// key shows only for a car that has a boost. It picks the translation row when the panel is first shown
/// (the car is built by then); the text then follows the language as any other.
/// </summary>
public sealed class KeyboardHelp : Component
{
    public const string PlainKey = "gp_keys";
    public const string BoostKey = "gp_keys_boost";

    /// <summary>The English texts of the two rows, shown as they are when the table lacks them.</summary>
    public const string PlainText = "W / Up  accelerate     S / Down  brake\nA D / Left Right  steer     R  forward / reverse\nEsc  pause and resume";

    public const string BoostText = "W / Up  accelerate     S / Down  brake\nA D / Left Right  steer     R  forward / reverse\nF  boost     Esc  pause and resume";

    /// <summary>Whether the F key boosts <paramref name="car"/>: only the vehicle package's cars carry a boost button.</summary>
    public static bool HasBoost(SceneObject? car) => car.Alive()?.GetComponent<KeyboardDriveButtons>() is { nitroButton: not null };

    protected override void OnCreate()
    {
        var boost = HasBoost(GamePlay.Instance.Alive()?.PlayerObject);
        if (GetComponent<Text>() is { } text)
        {
            text.Content = boost ? BoostText : PlainText;
        }

        // Created with the panel, before the localized text on the same object: it starts with this row.
        if (GetComponent<LocalizedText>() is { } localized)
        {
            localized.key = boost ? BoostKey : PlainKey;
            localized.OnLanguageChange();
        }
    }
}

using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Controls.Bindings;
using Game.Localization;
using Game.Vehicle;

namespace Game.Gameplay;

/// <summary>
/// The pause panel's keyboard help: the player's own keys for the car of this level run, so the boost key
/// shows only for a car that has a boost. The text is written again whenever the keys or the language change.
/// </summary>
public sealed class KeyboardHelp : Component
{
    /// <summary>The translation keys of the actions' words, with their English texts (used when the table lacks them).</summary>
    public static readonly (string Key, string English) Accelerate = ("keys_accelerate", "accelerate");
    public static readonly (string Key, string English) Brake = ("keys_brake", "brake");
    public static readonly (string Key, string English) Steer = ("keys_steer", "steer");
    public static readonly (string Key, string English) Gear = ("keys_gear", "forward / reverse");
    public static readonly (string Key, string English) Boost = ("keys_boost", "boost");
    public static readonly (string Key, string English) LookBack = ("keys_look_back", "look back");
    public static readonly (string Key, string English) Pause = ("keys_pause", "pause and resume");
    public static readonly (string Key, string English) Recentre = ("keys_camera_recentre", "recentre the view");
    public static readonly (string Key, string English) NextView = ("keys_camera_view", "next view");

    private const string Gap = "     ";

    private readonly StringBuilder _text = new();
    private ControlBindings? _bindings;
    private bool _boost;
    private int _shownVersion = -1;
    private int _shownLanguage = -1;

    /// <summary>Whether the boost key boosts <paramref name="car"/>: only the vehicle package's cars carry a boost button.</summary>
    public static bool HasBoost(SceneObject? car) => car.Alive()?.GetComponent<KeyboardDriveButtons>() is { nitroButton: not null };

    /// <summary>The keys of <paramref name="action"/> as the help writes them: "W / Up", or "R" for a single key.</summary>
    public static string KeysOf(ControlBindings bindings, ControlAction action)
    {
        var b = bindings[action];
        return (b.Key, b.AltKey) switch
        {
            (Key.None, Key.None) => InputNames.Of(Key.None),
            (_, Key.None) => InputNames.Of(b.Key),
            (Key.None, _) => InputNames.Of(b.AltKey),
            _ => InputNames.Of(b.Key) + " / " + InputNames.Of(b.AltKey),
        };
    }

    protected override void OnCreate()
    {
        // Created with the panel, once the car of the run is built.
        _boost = HasBoost(GamePlay.Instance.Alive()?.PlayerObject);
        _bindings = Runtime.Services.Get<ControlBindings>() ?? ControlBindings.Defaults();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var language = LocalizationManager.instance.Alive()?.currentLanguage ?? 0;
        if (_bindings is not { } bindings || (bindings.Version == _shownVersion && language == _shownLanguage) || GetComponent<Text>() is not { } text)
        {
            return;
        }

        _shownVersion = bindings.Version;
        _shownLanguage = language;
        _text.Clear();
        Entry(KeysOf(bindings, ControlAction.Accelerate), Accelerate).Append(Gap);
        Entry(KeysOf(bindings, ControlAction.Brake), Brake).Append('\n');
        Entry(SteerKeys(bindings), Steer).Append(Gap);
        Entry(KeysOf(bindings, ControlAction.Gear), Gear).Append('\n');
        if (_boost)
        {
            Entry(KeysOf(bindings, ControlAction.Boost), Boost).Append(Gap);
        }

        Entry(KeysOf(bindings, ControlAction.LookBack), LookBack).Append(Gap);
        Entry(KeysOf(bindings, ControlAction.Pause), Pause).Append('\n');
        Entry(KeysOf(bindings, ControlAction.CameraRecentre), Recentre).Append(Gap);
        Entry(KeysOf(bindings, ControlAction.CameraView), NextView);
        text.Content = _text.ToString();
    }

    // "A D / Left Right": the main keys of both sides, then their second keys.
    private static string SteerKeys(ControlBindings bindings)
    {
        var left = bindings[ControlAction.SteerLeft];
        var right = bindings[ControlAction.SteerRight];
        var main = InputNames.Of(left.Key) + " " + InputNames.Of(right.Key);
        return left.AltKey == Key.None && right.AltKey == Key.None
            ? main
            : main + " / " + InputNames.Of(left.AltKey) + " " + InputNames.Of(right.AltKey);
    }

    private StringBuilder Entry(string keys, (string Key, string English) word)
    {
        var translated = LocalizationManager.instance.Alive()?.GetLocalizedData(word.Key);
        return _text.Append(keys).Append("  ").Append(string.IsNullOrEmpty(translated) ? word.English : translated);
    }
}

using Engine.Core;
using Engine.UI;
using Game.Gameplay;
using Game.Localization;
using Game.Vehicle;

namespace Game.LevelStart;

/// <summary>
/// The level's name with "Ready" under it while the car holds its brakes at the start, then "Go!" the moment
/// it can drive, for a short while; then the banner goes. It follows the car's own start rule rather than a
/// clock of its own, so the words change on the very step the throttle starts to work.
/// </summary>
public sealed class LevelStartBanner : Component
{
    public const string ReadyKey = "gp_ready";
    public const string GoKey = "gp_go";
    public const string ReadyEnglish = "Ready";
    public const string GoEnglish = "Go!";

    /// <summary>Seconds of level time "Go!" stays up.</summary>
    public const float GoSeconds = 0.8f;

    public Text levelName = null!;
    public Text countdown = null!;

    // Each follows the language under the key of what it shows now.
    public LocalizedText levelNameKey = null!;
    public LocalizedText countdownKey = null!;

    private long _startStep;
    private long _goStep = -1;

    /// <summary>"Ready" or "Go!" on show, or null once the banner has gone.</summary>
    public string? Showing => SceneObject.ActiveSelf ? countdown.Content : null;

    protected override void OnCreate() => _startStep = Clock.PhysicsStepCount;

    protected override void OnStart()
    {
        var name = GamePlay.Instance.Alive()?.levelInfo?.levelName ?? "";
        levelName.SceneObject.SetActive(name.Length > 0);
        Show(levelName, levelNameKey, name, LevelNames.KeyOf(name));
        Show(countdown, countdownKey, ReadyEnglish, ReadyKey);
    }

    protected override void OnFrame()
    {
        if (!CarCanDrive())
        {
            return;
        }

        if (_goStep < 0)
        {
            _goStep = Clock.PhysicsStepCount;
            Show(countdown, countdownKey, GoEnglish, GoKey);
        }

        if ((Clock.PhysicsStepCount - _goStep) * Clock.FixedDeltaTime >= GoSeconds)
        {
            SceneObject.SetActive(false);
        }
    }

    // The game's own cars say when their start hold ends; a car without that hold drives after the same second.
    private bool CarCanDrive()
    {
        var car = GamePlay.Instance.Alive()?.PlayerObject;
        if (car?.GetComponent<CarController>() is { } own)
        {
            return own.CanDrive;
        }

        return (Clock.PhysicsStepCount - _startStep) * Clock.FixedDeltaTime > CarController.StartHoldSeconds;
    }

    // The English text stays when the table lacks the key.
    private static void Show(Text text, LocalizedText localized, string english, string key)
    {
        text.Content = english;
        localized.key = key;
        localized.OnLanguageChange();
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;
using Game.Ui;

namespace Game.Gameplay;

/// <summary>
/// The win panel's account of the run: the three stars, filled where earned, each with its reason, the
/// time, "New best" when a record fell and the coins this run paid. It follows the language while shown.
/// </summary>
public sealed class RunSummary : Component
{
    public static readonly Vector4 EarnedColor = GamePalette.Amber;
    public static readonly Vector4 MissedColor = new(0.30f, 0.36f, 0.50f, 0.75f);
    public static readonly Vector4 EarnedReasonColor = GamePalette.TextLight;
    public static readonly Vector4 MissedReasonColor = GamePalette.TextMuted;

    /// <summary>Where the time's box stands, from the panel's middle, while the badge is shown to its right.</summary>
    public const float TimeBesideBadgeX = -140f;

    public Image[] stars = [];
    public Text[] reasons = [];
    public Text time = null!;
    public Text earned = null!;
    public SceneObject newBest = null!;
    public Text newBestText = null!;

    private RunRating? _run;
    private int _coins;
    private LocalizationManager.OnLanguageChange? _handler;

    /// <summary>The run shown, or null before a win.</summary>
    public RunRating? Run => _run;

    public void Show(RunRating run, int coins, bool isNewBest)
    {
        _run = run;
        _coins = coins;
        newBest.SetActive(isNewBest);
        // The time sits beside the "New best" badge, or alone in the middle without it.
        time.Alignment = isNewBest ? TextAlignment.Right : TextAlignment.Center;
        if (time.RectTransform is { } box)
        {
            box.AnchoredPosition = box.AnchoredPosition with { X = isNewBest ? TimeBesideBadgeX : 0f };
        }

        Refresh();
    }

    /// <summary>The coins paid change when the player doubles them.</summary>
    public void ShowCoins(int coins)
    {
        _coins = coins;
        earned.Content = RunTexts.Earned(coins);
    }

    public void Refresh()
    {
        if (_run is not { } run)
        {
            return;
        }

        for (var i = 0; i < stars.Length && i < reasons.Length; i++)
        {
            var got = RunTexts.Earned(i, run);
            stars[i].Color = got ? EarnedColor : MissedColor;
            reasons[i].Content = RunTexts.Reason(i, run);
            reasons[i].Color = got ? EarnedReasonColor : MissedReasonColor;
        }

        time.Content = RunTexts.Time(run);
        newBestText.Content = RunTexts.NewBest();
        earned.Content = RunTexts.Earned(_coins);
    }

    protected override void OnEnable()
    {
        _handler ??= Refresh;
        LocalizationManager.onLanguageChange += _handler;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_handler is not null)
        {
            LocalizationManager.onLanguageChange -= _handler;
        }
    }
}

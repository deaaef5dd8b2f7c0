/*
 * Builds the win dialog on the frame, button row and coin bar of GameplayPanelsBuilder, whose
 * Build calls it with the click-binding function. Widgets that depend on the run start empty,
 * hidden or in their missed colours, and are handed to a RunSummary on the dialog. The screen, the
 * double button and the coin total are returned beside that summary for the panels record.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Authors the win panel: the run's three stars in columns, each with its reason below, the time with
/// "New best" beside it, the coin total with this run's coins, "Double coins", and Menu, Restart, Next.
/// </summary>
internal static class GameplayWinPanelBuilder
{
    private const float ColumnSpacing = 440f;
    private const float StarSize = 120f;
    private const float MiddleStarSize = 144f;
    /// <summary>
    /// At 410 wide in columns 440 apart, neighbouring reasons keep a gap of 30.
    /// </summary>
    private static readonly Vector2 ReasonSize = new(410f, 84f);
    private static readonly Vector2 NewBestSize = new(250f, 56f);

    public static (SceneObject Screen, Button DoubleReward, Text Coins, RunSummary Summary) Build(UiBuilder b, SceneObject canvas, Func<Button, Button> bound)
    {
        var (screen, dialog) = GameplayPanelsBuilder.Dialog(b, canvas, "Winpanel", "LEVEL COMPLETE", new Vector2(1400f, 880f));
        // Both arrays run from left to right, and the same index in each means the same column.
        var stars = new Image[StarRules.MaxStars];
        var reasons = new Text[StarRules.MaxStars];
        for (var i = 0; i < StarRules.MaxStars; i++)
        {
            // Columns fall at -440, 0 and 440. Subtracting 1 centres them only for three stars, so
            // another MaxStars needs a new formula here and for the larger middle star.
            var x = (i - 1) * ColumnSpacing;
            var size = i == 1 ? MiddleStarSize : StarSize;
            var star = b.Icon("Star" + (i + 1), dialog, UiIcon.Star, size, RunSummary.MissedColor);
            UiBuilder.Place(star, new Vector2(0.5f, 1f), new Vector2(size, size), new Vector2(x, i == 1 ? -70f : -90f));
            stars[i] = star.GetComponent<Image>()!;

            var reason = b.Label("StarReason" + (i + 1), dialog, "", GameTheme.SmallSize, RunSummary.MissedReasonColor, bold: true);
            reason.Wrap = true;
            UiBuilder.Place(reason.SceneObject, new Vector2(0.5f, 1f), ReasonSize, new Vector2(x, -206f));
            reasons[i] = reason;
        }

        var time = b.Label("RunTime", dialog, "", GameTheme.BodySize, GamePalette.TextLight, bold: true, TextAlignment.Right);
        // The x comes from RunSummary, so the builder and the summary share one value for the
        // time's place beside the badge.
        UiBuilder.Place(time.SceneObject, new Vector2(0.5f, 1f), new Vector2(520f, 56f), new Vector2(RunSummary.TimeBesideBadgeX, -330f));
        var newBest = b.Panel("NewBest", dialog, NewBestSize);
        UiBuilder.Place(newBest, new Vector2(0.5f, 1f), NewBestSize, new Vector2(265f, -330f));
        var badge = newBest.GetComponent<Image>()!;
        badge.Color = GamePalette.Amber;
        badge.CornerRadius = NewBestSize.Y / 2f;
        var newBestText = b.Label("NewBestText", newBest, RunTexts.NewBestText, GameTheme.SmallSize, GamePalette.TextDark, bold: true);
        // The badge is built hidden, and its text goes with it.
        newBest.SetActive(false);

        var coins = GameplayPanelsBuilder.CoinBar(b, dialog, "coinsTextComplete", -410f);
        var earned = b.Label("coinsEarned", dialog, "", GameTheme.HeadingSize, GamePalette.Grass, bold: true, TextAlignment.Left);
        // The label is 240 wide and centred at 490, so its left edge is at 370, 20 past the coin
        // bar's right edge at 350.
        UiBuilder.Place(earned.SceneObject, new Vector2(0.5f, 1f), new Vector2(240f, 100f), new Vector2(370f + 120f, -410f));

        var doubleReward = bound(b.Button("DoubleReward", dialog, "Double coins", ButtonStyle.Primary, new Vector2(520f, 120f), UiIcon.Video));
        // Its top is 340 above the bottom of the 880 high dialog, or 540 below the top; the coin
        // bar ends at 510, leaving 30.
        UiBuilder.Place(doubleReward.SceneObject, new Vector2(0.5f, 0f), new Vector2(520f, 120f), new Vector2(0f, 220f));
        GameplayPanelsBuilder.Row(b, dialog, bound, 60f, "Next",
            ("Menu", "Menu", ButtonStyle.Neutral, UiIcon.Home),
            ("Restart", "Restart", ButtonStyle.Secondary, UiIcon.Restart),
            ("Next", "Next", ButtonStyle.Confirm, UiIcon.Next));

        var summary = dialog.AddComponent(new RunSummary
        {
            stars = stars,
            reasons = reasons,
            time = time,
            earned = earned,
            newBest = newBest,
            newBestText = newBestText,
        });
        return (screen, doubleReward, coins, summary);
    }
}

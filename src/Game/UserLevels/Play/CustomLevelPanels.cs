using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay;
using Game.Localization;

namespace Game.UserLevels.Play;

/// <summary>
/// Fits the gameplay scene's HUD and panels to a custom level: the level label reads the level's name, and
/// the result panels lose what a custom level does not offer (the coins, "Double coins", "Next", "Skip
/// level"), closing up around what is left. In a test drive the "Menu" buttons read "Editor".
/// </summary>
public static class CustomLevelPanels
{
    /// <summary>The level label's pill, wider for a name than for "Level: N".</summary>
    public const float NamePillWidth = 600f;

    // The space the coin bar and "Double coins" took in the win panel, and the coin bar and "Skip level" in the
    // fail panel, taken out of their heights: their buttons stand at the bottom, so the rest closes up.
    private const float WinPanelSaved = 240f;
    private const float FailPanelSaved = 320f;

    // The two buttons left in the win panel's row, centred as the fail panel's are.
    private const float RowHalfSpacing = 210f;

    public static void Prepare(GamePlay gameplay, string name, CustomLevelOrigin origin)
    {
        ShowName(gameplay.Level_No, name);
        PrepareWinPanel(gameplay.Winpanel);
        Hide(gameplay.Failedpanel, "CoinBar");
        Hide(gameplay.Failedpanel, "SkipLevel");
        Shorten(gameplay.Failedpanel, FailPanelSaved);
        if (origin == CustomLevelOrigin.Editor)
        {
            foreach (var panel in new[] { gameplay.Pausepanel, gameplay.Winpanel, gameplay.Failedpanel })
            {
                Relabel(panel.FindDescendant("Menu"), CustomLevelTexts.BackToEditorKey, CustomLevelTexts.BackToEditor);
            }
        }
    }

    /// <summary>The name as it is: it is the player's, not one to translate.</summary>
    private static void ShowName(Text label, string name)
    {
        label.ShrinkToFit = true;
        if (label.SceneObject.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } pill)
        {
            pill.SizeDelta = pill.SizeDelta with { X = NamePillWidth };
        }

        label.Content = name;
    }

    private static void PrepareWinPanel(SceneObject win)
    {
        foreach (var name in new[] { "CoinBar", "coinsEarned", "DoubleReward", "Next" })
        {
            Hide(win, name);
        }

        Shorten(win, WinPanelSaved);

        MoveX(win.FindDescendant("Menu"), -RowHalfSpacing);
        if (win.FindDescendant("Restart") is { } restart)
        {
            MoveX(restart, RowHalfSpacing);
            if (restart.GetComponent<Button>() is { } button)
            {
                button.DefaultFocus = true;
            }
        }
    }

    private static void Shorten(SceneObject panel, float by)
    {
        if (panel.FindDescendant("Dialog")?.GetComponent<RectTransform>() is { } dialog)
        {
            dialog.SizeDelta = dialog.SizeDelta with { Y = dialog.SizeDelta.Y - by };
        }
    }

    private static void Hide(SceneObject panel, string name) => panel.FindDescendant(name)?.SetActive(false);

    private static void MoveX(SceneObject? item, float x)
    {
        if (item?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }

    private static void Relabel(SceneObject? button, string key, string english)
    {
        if (button?.FindDescendant("Label")?.GetComponent<Text>() is not { } label)
        {
            return;
        }

        label.Content = english;
        if (label.SceneObject.GetComponent<LocalizedText>() is { } localized)
        {
            localized.key = key;
            localized.OnLanguageChange();
        }
        else
        {
            LocalizedText.Attach(label, key);
        }
    }
}

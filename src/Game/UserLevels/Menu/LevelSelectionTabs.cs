using Engine.Core;
using Game.Settings;

namespace Game.UserLevels.Menu;

/// <summary>The level selection's two tabs, the shipped grid and "My levels"; the names are the tab buttons' and the pages' keys.</summary>
public sealed class LevelSelectionTabs : Component
{
    public const string Levels = "LevelsTab";
    public const string MyLevels = "MyLevelsTab";

    /// <summary>The tab showing.</summary>
    public string Current => GetComponent<SettingsPages>()?.Current ?? "";

    /// <summary>Shows "My levels" with the focus on its first playable row.</summary>
    public void ShowMyLevels()
    {
        if (GetComponent<SettingsPages>() is not { } pages)
        {
            return;
        }

        pages.Show(MyLevels);

        // Let go of whatever the grid had: with nothing focused, the focus takes the page's main button, its
        // first playable row, once the rows can be reached.
        Runtime.Ui.Focus.Focus(null);
    }
}

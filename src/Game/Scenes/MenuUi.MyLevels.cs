using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;
using Game.Menus;
using Game.Settings;
using Game.Ui;
using Game.UserLevels.Menu;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    /// <summary>Canvas units the tab row adds at the top of the level selection.</summary>
    private const float LevelTabsHeight = 70f;

    private static readonly Vector2 LevelTabSize = new(300f, 64f);

    /// <summary>A page of the level selection, filling the dialog; the tabs switch between them.</summary>
    private SceneObject LevelSelectionPage(string name, SceneObject panel)
    {
        var page = scene.CreateObject(name, panel);
        page.AddComponent<RectTransform>().Stretch();
        return page;
    }

    /// <summary>"Levels" (the shipped grid, first) and "My levels", as a row of tabs under the title.</summary>
    private void BuildLevelTabs(SceneObject panel, SceneObject levelsPage, SceneObject myLevelsPage)
    {
        var row = Node("Tabs", panel, new Vector2(2 * LevelTabSize.X + 20f, LevelTabSize.Y));
        UiBuilder.Place(row, new Vector2(0.5f, 1f), new Vector2(2 * LevelTabSize.X + 20f, LevelTabSize.Y), new Vector2(0f, -56f));
        var levels = TextButton(LevelSelectionTabs.Levels, row, "tab_levels", "Levels", ButtonStyle.Secondary, LevelTabSize, UiIcon.Star,
            new Vector2(0f, 0.5f), Vector2.Zero);
        var mine = TextButton(LevelSelectionTabs.MyLevels, row, "tab_my_levels", "My levels", ButtonStyle.Secondary, LevelTabSize, UiIcon.Home,
            new Vector2(1f, 0.5f), Vector2.Zero);

        // The same tabbed pages as the settings dialog: one page shows, its tab drawn in the primary style,
        // and the dialog opens on the shipped levels.
        var pages = panel.AddComponent<SettingsPages>();
        pages.Add(LevelSelectionTabs.Levels, levels, levelsPage, _b.Theme);
        pages.Add(LevelSelectionTabs.MyLevels, mine, myLevelsPage, _b.Theme);
        panel.AddComponent<LevelSelectionTabs>();
    }

    private SceneObject BuildMyLevelsPage(SceneObject panel, float viewHeight)
    {
        var page = LevelSelectionPage("MyLevelsPage", panel);
        var spacing = new Vector2(0f, 18f);
        var (view, list) = _b.ScrollGrid("MyLevelsScroll", "MyLevelsList", page, new Vector2(1100f, viewHeight), 1, MyLevelRowBuilder.RowSize, spacing);
        UiBuilder.Place(view.SceneObject, new Vector2(0.5f, 0f), new Vector2(1100f, viewHeight), new Vector2(0f, 60f));
        list.GetComponent<GridLayout>()!.PaddingTop = 24f;
        Label("MyLevelsHint", page, "my_levels_hint", "Levels you built and saved. They pay no coins and unlock nothing.", GameTheme.SmallSize,
            GamePalette.TextMuted, new Vector2(0.5f, 1f), new Vector2(1000f, 50f), new Vector2(0f, -92f - LevelTabsHeight), bold: false);

        var empty = Node("MyLevelsEmpty", view.SceneObject, new Vector2(1000f, 160f));
        UiBuilder.Place(empty, new Vector2(0.5f, 0.5f), new Vector2(1000f, 160f), Vector2.Zero);
        Label("Title", empty, "my_levels_none", "No levels of your own yet.", GameTheme.HeadingSize, GamePalette.TextLight,
            new Vector2(0.5f, 1f), new Vector2(1000f, 70f), Vector2.Zero);
        Label("Hint", empty, "my_levels_create", "Build your own with Create", GameTheme.BodySize, GamePalette.TextAccent,
            new Vector2(0.5f, 0f), new Vector2(1000f, 60f), new Vector2(0f, 10f), bold: false);

        page.AddComponent(new MyLevelsPage { list = list, emptyNote = empty, Play = menu.PlayMyLevel });
        return page;
    }
}

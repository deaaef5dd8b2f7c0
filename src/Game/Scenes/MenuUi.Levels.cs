/*
 * Builds the level selection dialog, a scrolling grid with one numbered button per level. The
 * level count gives the rows, the rows give the height of the view, and that sets the height of
 * the dialog around it. The buttons share one click handler on the menu, and LevelStars adds the
 * star row that LevelButton fills in. The grid's page and the "my levels" page are finally handed
 * to the tabs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Menus;
using Game.Ui;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    /// <summary>The highlight of the highest open level: a gentle swell with an amber glow.</summary>
    public static readonly PulseAnimation CurrentLevelPulse = new(1.1f, 0.07f, new Vector4(1f, 0.71f, 0.13f, 0.85f), 16f);

    private SceneObject BuildLevelSelection()
    {
        // The panel grows with the levels up to three and a half rows, then the grid scrolls.
        var count = LevelCount;
        // Integer division rounded up, so a partly filled last row counts: with 5 columns, 11
        // levels would give (11 + 4) / 5 = 3 rows.
        var rows = (count + ContentPanel.Columns - 1) / ContentPanel.Columns;
        // Up to three rows fit whole. From the fourth on the cap wins: the 24 covers the grid's
        // top padding, and the cut-off row shows that there is more to scroll to.
        var viewHeight = MathF.Min(3.4f * ContentPanel.RowHeight + 24f, rows * ContentPanel.RowHeight + 48f);
        var panel = Dialog("Level_Selection", new Vector2(1240f, viewHeight + 250f + LevelTabsHeight), "select_level", "SELECT LEVEL", new Vector2(0f, -40f));
        var page = LevelSelectionPage("LevelsPage", panel);
        var cell = new Vector2(180f, 180f);
        // The vertical gap is what RowHeight leaves over from the cell, which keeps the grid in
        // step with the height worked out above.
        var spacing = new Vector2(24f, ContentPanel.RowHeight - cell.Y);
        var (view, content) = _b.ScrollGrid("Scroll", "ContentPanel", page, new Vector2(1100f, viewHeight), ContentPanel.Columns, cell, spacing);
        UiBuilder.Place(view.SceneObject, new Vector2(0.5f, 0f), new Vector2(1100f, viewHeight), new Vector2(0f, 60f));
        content.GetComponent<GridLayout>()!.PaddingTop = 24f;
        Label("Progress", page, "levels_hint", "Finish a level to open the next one.", GameTheme.SmallSize, GamePalette.TextMuted,
            new Vector2(0.5f, 1f), new Vector2(1000f, 50f), new Vector2(0f, -92f - LevelTabsHeight), bold: false);
        for (var level = 1; level <= count; level++)
        {
            // Levels count from 1. The number is also the object's name, so it is formatted
            // independently of the player's culture.
            var number = level.ToString(CultureInfo.InvariantCulture);
            var button = scene.CreateObject(number, content);
            button.AddComponent<RectTransform>().SizeDelta = cell;
            button.AddComponent(new Image
            {
                Shape = ImageShape.RoundedRectangle,
                CornerRadius = GameTheme.ButtonCorner,
                Bevel = 8f,
                Gloss = true,
                Shadow = true,
            });
            button.AddComponent<Button>().Clicked += menu.LevelSelectionDesign;
            var label = _b.Label("Label", button, number, 72f, new Vector4(0.12f, 0.17f, 0.32f, 1f), bold: true);
            label.RectTransform!.Stretch(8f, 44f, 8f, 0f);
            var lockMark = _b.Icon("Lock", button, UiIcon.Lock, 46f, new Vector4(0.12f, 0.14f, 0.2f, 0.9f));
            UiBuilder.Place(lockMark, new Vector2(1f, 0f), new Vector2(46f, 46f), new Vector2(-12f, 18f));
            LevelStars(button);
            button.AddComponent<LevelButton>();
        }

        content.AddComponent(new ContentPanel { currentLevelAnimator = CurrentLevelPulse });
        // The "my levels" page gets the same viewHeight, so both pages suit the one dialog size.
        BuildLevelTabs(panel, page, BuildMyLevelsPage(panel, viewHeight));
        var back = Dispatch(_b.IconButton("Back", panel, UiIcon.Back, ButtonStyle.Neutral, 100f));
        UiBuilder.Place(back.SceneObject, new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(-30f, 30f));
        return panel;
    }

    /// <summary>The level's best stars in a row under its number; the level button fills them in.</summary>
    private void LevelStars(SceneObject button)
    {
        const float size = 38f;
        var row = Node(LevelButton.StarsName, button, new Vector2(3 * size + 8f, size));
        UiBuilder.Place(row, new Vector2(0.5f, 0f), new Vector2(3 * size + 8f, size), new Vector2(0f, 16f));
        for (var i = 0; i < 3; i++)
        {
            var star = _b.Icon("Star" + (i + 1), row, UiIcon.Star, size, LevelButton.NoStarTint);
            // The centres lie at -42, 0 and 42, which fills the row's width of 3 * 38 + 2 * 4 =
            // 122.
            UiBuilder.Place(star, new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2((i - 1) * (size + 4f), 0f));
        }
    }
}

/*
 * Covers the level grid: where it scrolls to, how open and locked levels look, and what pressing
 * one does. The scroll arithmetic is tested on ContentPanel itself, through RowTarget,
 * LevelPanelPosition and a hand-stepped SetPosition, while the looks and the presses are read from
 * the menu scene. Progress comes from preferences such as LevelsUnlocked and BestStars, which the
 * tests store before Open because the menu reads them as it starts. ShowLevels then walks to the
 * grid and returns its panel.
 */
using System.Numerics;
using Engine.UI;
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A row holds five levels and is 204 units high. Level 5 is still in row 0, giving 0; level 6
    /// starts row 1, giving 204; level 31 is in row 6, giving 6 * 204 = 1224. The x value passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(5, 0f)]
    [InlineData(6, 204f)]
    [InlineData(7, 204f)]
    [InlineData(11, 408f)]
    [InlineData(31, 1224f)]
    public void The_scroll_target_brings_the_row_of_the_highest_open_level_to_the_top(int levelsUnlocked, float y) =>
        Assert.Equal(new Vector3(12f, y, 0f), ContentPanel.RowTarget(12f, levelsUnlocked));

    /// <summary>
    /// A page holds 15 levels and each page adds 603.75: levels 16 to 30 give -1781.1 + 603.75 =
    /// -1177.35, and level 105, on the seventh page, gives -1781.1 + 6 * 603.75 = 1841.4. Level 106
    /// is past the table and lands on the first page's position again.
    /// </summary>
    [Theory]
    [InlineData(1, -1781.1f)]
    [InlineData(15, -1781.1f)]
    [InlineData(16, -1177.35f)]
    [InlineData(30, -1177.35f)]
    [InlineData(31, -573.6f)]
    [InlineData(105, 1841.4f)]
    [InlineData(106, -1781.1f)]
    public void The_page_jump_follows_the_page_table(int levelsUnlocked, float y)
    {
        _run.With(("LevelsUnlocked", levelsUnlocked)).Open();
        var panel = ShowLevels();

        panel.LevelPanelPosition();

        Assert.Equal(new Vector2(panel.xPos, y), panel.content!.AnchoredPosition, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void The_scroll_covers_a_growing_share_of_the_rest_each_frame_then_snaps()
    {
        _run.Open();
        var panel = ShowLevels();
        var rect = panel.content!;
        rect.AnchoredPosition = Vector2.Zero;
        var seen = new List<float>();
        var scroll = panel.SetPosition(new Vector3(0f, 400f, 0f));
        // Stepping the enumerator by hand stands for one frame per step. The snap to the target
        // happens in the last MoveNext, which returns false, so 400 itself is not in the list.
        while (scroll.MoveNext())
        {
            seen.Add(rect.AnchoredPosition.Y);
        }

        Assert.Equal(20, seen.Count); // t = 0, 0.05, ... 0.95 in single precision
        Assert.Equal(0f, seen[0]);
        // The share grows by 0.05 a step and applies to what is left: 0.05 of 400 is 20, then 0.1
        // of the remaining 380 is 38, which gives 58.
        Assert.Equal(20f, seen[1], 3);
        Assert.Equal(20f + 380f * 0.1f, seen[2], 3);
        Assert.InRange(seen[^1], 399f, 400f);
        Assert.Equal(400f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void Locked_levels_are_grey_and_the_highest_open_one_pulses()
    {
        _run.With(("LevelsUnlocked", 2)).Open();
        ShowLevels();

        Assert.Equal(LevelButton.OpenTint, Face("1"));
        Assert.Equal(LevelButton.OpenTint, Face("2"));
        Assert.Equal(LevelButton.LockedTint, Face("3"));
        Assert.NotNull(_run.Runtime.FindObject("2")!.GetComponent<PulseAnimator>());
        Assert.Null(_run.Runtime.FindObject("1")!.GetComponent<PulseAnimator>());
        Assert.True(_run.Runtime.FindObject("3")!.Find("Lock")!.ActiveSelf);
    }

    [Fact]
    public void Each_open_level_shows_its_best_stars_and_the_main_menu_their_total()
    {
        _run.With(("LevelsUnlocked", 3), ("BestStars1", 3), ("BestStars2", 1), ("BestStars4", 2));
        foreach (var level in new[] { 1, 2, 4 })
        {
            _run.Runtime.Prefs.SetFloat($"BestTime{level}", 20f);
        }

        _run.Open();
        // Level 4 was won once but is locked now (a store from an older layout): it shows no stars, but they still count.
        Assert.Equal("6 / 90", _run.TextOf("starsText"));
        ShowLevels();

        // Level 3 is open but has no stars stored, so its row shows with none filled, "0"; level 4
        // is locked and hides the row, "-".
        Assert.Equal("3 1 0 -", Stars("1") + " " + Stars("2") + " " + Stars("3") + " " + Stars("4"));
    }

    /// <summary>The filled stars under a level's number, "-" when the row is hidden.</summary>
    private string Stars(string level)
    {
        var row = _run.Runtime.FindObject(level)!.Find(LevelButton.StarsName)!;
        if (!row.ActiveSelf)
        {
            return "-";
        }

        var filled = 0;
        for (var i = 1; i <= 3; i++)
        {
            // A star counts as filled only if its colour equals StarTint exactly.
            filled += row.Find("Star" + i)!.GetComponent<Image>()!.Color == LevelButton.StarTint ? 1 : 0;
        }

        return filled.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void With_every_level_won_the_grid_scrolls_as_far_as_for_the_last_level_and_nothing_pulses()
    {
        // Taken from the catalogue so that the test still holds when levels are added. A stored
        // value of count + 1 means the last level has been won, though no level has that number.
        var count = Game.Scenes.MenuCatalogue.LevelCount(new Engine.Services.Log { EchoToConsole = false });
        // Takes the run as a parameter because two separate menus are needed, one for each stored
        // progress.
        float ScrolledWith(MenuRun run, int levelsUnlocked)
        {
            run.With(("LevelsUnlocked", levelsUnlocked)).Open();
            run.Press("Start");
            run.Press("selectButton");
            run.Frames(30);
            return run.Runtime.FindComponent<ContentPanel>()!.content!.AnchoredPosition.Y;
        }

        float lastLevel;
        using (var last = new MenuRun())
        {
            lastLevel = ScrolledWith(last, count);
        }

        // Without this the comparison below could pass with both menus standing unscrolled at 0.
        Assert.True(lastLevel > 0f, "the last level's row is below the first view");
        Assert.Equal(lastLevel, ScrolledWith(_run, count + 1), 2);
        var pulses = new List<PulseAnimator>();
        _run.Runtime.FindComponents(pulses, includeInactive: true);
        Assert.Empty(pulses);
    }

    [Fact]
    public void An_open_level_loads_gameplay_with_its_number_and_a_locked_one_does_nothing()
    {
        _run.With(("LevelsUnlocked", 2)).Open();
        ShowLevels();

        // A locked level must leave no trace: no level number stored, no load asked for.
        _run.Press("3");
        Assert.False(_run.Runtime.Prefs.HasKey("Level_No"));
        Assert.Null(_run.Runtime.Scenes.PendingLoad);
        Assert.Equal("Menu", _run.Runtime.ActiveScene.Name);

        // Calls the handler directly and runs no frame afterwards, so the requested load is still
        // pending and can be read.
        _run.Menu.LevelSelectionDesign(_run.Runtime.FindObject("2")!);
        Assert.Equal(2, _run.Pref("Level_No"));
        Assert.True(_run.IsActive("Loading"));
        Assert.Equal("GamePlay", _run.Runtime.Scenes.PendingLoad);
    }

    [Fact]
    public void A_button_whose_name_is_not_a_number_does_nothing()
    {
        _run.Open();
        // "-1" does parse as an integer and still has to be turned down, while "Level" does not
        // parse at all.
        _run.Menu.LevelSelectionDesign(_run.Runtime.CreateObject("-1"));
        _run.Menu.LevelSelectionDesign(_run.Runtime.CreateObject("Level"));

        Assert.False(_run.Runtime.Prefs.HasKey("Level_No"));
        Assert.Null(_run.Runtime.Scenes.PendingLoad);
    }

    /// <summary>
    /// Needs an opened menu. The extra frame lets the grid set itself up before its panel is used.
    /// </summary>
    private ContentPanel ShowLevels()
    {
        _run.Press("Start");
        _run.Press("selectButton");
        _run.Frame();
        return _run.Runtime.FindComponent<ContentPanel>()!;
    }

    private Vector4 Face(string level) => _run.Runtime.FindObject(level)!.GetComponent<Image>()!.Color;

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal but could hash differently, so all of
        /// them share one hash and Equals alone decides.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

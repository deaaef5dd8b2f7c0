/*
 * Drives the real menu over a temporary data folder to check the "My levels" tab: its rows, marks
 * and stars, pressing and key focus, and the way back from a played level. A test usually writes
 * level files first, then opens the tab through the same presses a player makes, and reads the
 * scene objects by name. The menu is built on first use and shared by the helpers within one test.
 * Rows are named MyLevel_ plus the level name, and the assertions rely on that.
 */
using Engine.Input;
using Engine.UI;
using Game.Content;
using Game.Gameplay;
using Game.Menus;
using Game.Tests.Content;
using Game.Tests.Menus;
using Game.UserLevels;
using Game.UserLevels.Menu;
using Game.UserLevels.Play;
using UserLevelStore = Game.UserLevels.UserLevels;

namespace Game.Tests.UserLevels;

public sealed class MyLevelsTabTests : IDisposable
{
    /// <summary>
    /// The smallest track these tests need: ten steps at full throttle. It is never driven here;
    /// its presence and soundness give a level the proven mark.
    /// </summary>
    private const string Track = """{ "level": 1, "vehicle": 0, "stepsPerSecond": 50, "segments": [ { "steps": 10, "throttle": 1 } ] }""";

    private readonly TempFolder _data = new();
    private MenuRun? _run;

    /// <summary>
    /// The field is read instead of the Run property, which would build a menu just to dispose of
    /// it. The menu goes before the folder it was given.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Built on first access, so a test can put its files in place before the menu starts. Later
    /// accesses return the same menu.
    /// </summary>
    private MenuRun Run => _run ??= new MenuRun(_data.Path);

    /// <summary>
    /// Writes the files straight into the folder, past the store's own checks. That is how a
    /// damaged level can get into the list.
    /// </summary>
    private void Saved(string name, LevelData level, bool proven = false)
    {
        _data.Write($"levels/{name}.json", LevelFileWriter.ToJson(level));
        if (proven)
        {
            _data.Write($"tracks/{name}.json", Track);
        }
    }

    /// <summary>
    /// Needs the menu's normal start: it loads the menu, goes through Start and the level
    /// selection, and gives the tab one frame to settle before anything is read.
    /// </summary>
    private void OpenMyLevels()
    {
        Run.Open();
        Run.Press("Start");
        Run.Press("selectButton");
        Run.Press(LevelSelectionTabs.MyLevels);
        Run.Frame();
    }

    /// <summary>
    /// Returns the rows in display order, since that is the order of the list's children. Inactive
    /// children are skipped, so hidden objects do not count as levels.
    /// </summary>
    private string[] RowNames()
    {
        var list = Run.Runtime.FindObject("MyLevelsList")!.Transform;
        var names = new List<string>();
        for (var i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChild(i).SceneObject is { ActiveSelf: true } row)
            {
                names.Add(row.Name);
            }
        }

        return [.. names];
    }

    [Fact]
    public void The_tab_lists_saved_levels_by_name_with_their_proven_mark_and_best_stars()
    {
        var damaged = LevelFixture.Create();
        damaged.Reward = -5;
        Saved("zig zag", LevelFixture.Create(), proven: true);
        Saved("Alley", LevelFixture.Create());
        Saved("broken", damaged);
        // The record is submitted under the level's name before the tab opens, so the row can
        // light its first star from it. Alley has no record and must show the unlit tint.
        Run.Runtime.Services.Require<LevelRecords>().Submit("zig zag", new RunRating(20f, 1000f, 0f, 0f));

        OpenMyLevels();

        Assert.Equal(["MyLevel_Alley", "MyLevel_broken", "MyLevel_zig zag"], RowNames());
        Assert.True(Run.IsActive("MyLevelProven_zig zag"));
        Assert.False(Run.IsActive("MyLevelProven_Alley"));
        Assert.False(Run.IsActive("MyLevelsEmpty"));
        Assert.False(Run.IsActive("ContentPanel"), "the shipped grid hides behind the other tab");

        var stars = Run.Runtime.FindObject("MyLevel_zig zag")!.Find("Stars")!;
        Assert.Equal(LevelButton.StarTint, stars.Find("Star1")!.GetComponent<Image>()!.Color);
        Assert.Equal(LevelButton.NoStarTint, Run.Runtime.FindObject("MyLevel_Alley")!.Find("Stars/Star1")!.GetComponent<Image>()!.Color);

        var broken = Run.Runtime.FindObject("MyLevel_broken")!;
        Assert.False(broken.GetComponent<Button>()!.Interactable);
        Assert.StartsWith("reward: expected a whole number", broken.Find("Problem")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        // A damaged row shows its problem and has no stars object at all, so the lookup itself
        // gives null.
        Assert.Null(broken.Find("Stars"));
    }

    [Fact]
    public void Pressing_a_level_plays_it_as_one_of_my_levels_and_a_damaged_one_does_nothing()
    {
        var damaged = LevelFixture.Create();
        // Without a floor the level cannot be played, so its row must ignore the press: no custom
        // level begins and the scene stays Menu.
        damaged.Floor = null;
        Saved("broken", damaged);
        Saved("Alley", LevelFixture.Create());
        OpenMyLevels();
        var play = Run.Runtime.Services.Require<CustomLevelPlay>();

        Run.Press("MyLevel_broken");
        Run.Frame();
        Assert.Null(play.Current);
        Assert.Equal("Menu", Run.Runtime.ActiveScene.Name);

        Run.Press("MyLevel_Alley");

        Assert.Equal(("Alley", CustomLevelOrigin.MyLevels), (play.Current?.Name, play.Current?.Origin));
        LevelEquality.AssertEqual(LevelFixture.Create(), play.Current!.Level);
        // No frame runs after the press, so the scene change may be done or still pending; either
        // one counts.
        Assert.Contains("GamePlay", new[] { Run.Runtime.ActiveScene.Name, Run.Runtime.Scenes.PendingLoad });
        // The number of the chosen shipped level stays 0, because a level of the player's own has
        // none to store.
        Assert.Equal(0, Run.Pref(PreferenceKeys.Level_No));
    }

    [Fact]
    public void With_no_saved_level_the_tab_says_how_to_make_one()
    {
        OpenMyLevels();

        Assert.Empty(RowNames());
        Assert.True(Run.IsActive("MyLevelsEmpty"));
        Assert.Equal("Build your own with Create", Run.Runtime.FindObject("MyLevelsEmpty")!.Find("Hint")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_keys_reach_the_rows_from_the_tab_and_Enter_plays()
    {
        Saved("Alley", LevelFixture.Create());
        Saved("Bend", LevelFixture.Create());
        OpenMyLevels();
        var tab = Run.Runtime.FindObject(LevelSelectionTabs.MyLevels)!.GetComponent<Button>()!;
        // Focus is put on the tab by hand, so the first Down has to step from the tab into the
        // list and the second from row to row.
        Assert.True(Run.Runtime.Ui.Focus.Focus(tab));

        Run.Key(Key.Down);
        // Focus is read only after two frames, giving the key press time to be handled.
        Run.Frames(2);
        Assert.Equal("MyLevel_Alley", Run.Runtime.Ui.Focus.Current?.Name);
        Run.Key(Key.Down);
        Run.Frames(2);
        Assert.Equal("MyLevel_Bend", Run.Runtime.Ui.Focus.Current?.Name);

        Run.Key(Key.Enter);
        Assert.Equal("Bend", Run.Runtime.Services.Require<CustomLevelPlay>().Current?.Name);
    }

    /// <summary>
    /// The origin decides where the menu opens: a level from the list returns to the list with its
    /// row focused, one from the editor returns to the main menu. Both must leave no current custom
    /// level.
    /// </summary>
    [Theory]
    [InlineData(CustomLevelOrigin.MyLevels, true)]
    [InlineData(CustomLevelOrigin.Editor, false)]
    public void Coming_back_from_my_level_reopens_the_list_and_the_menu_ends_any_custom_level(CustomLevelOrigin origin, bool listShown)
    {
        // A second row that cannot be played makes the focus check count: focus has to land on the
        // level just played, not merely on some row.
        var damaged = LevelFixture.Create();
        damaged.Start = null;
        Saved("a broken", damaged);
        Saved("Alley", LevelFixture.Create());
        var play = Run.Runtime.Services.Require<CustomLevelPlay>();
        // Beginning a level before the menu is opened stands for coming back from it, without
        // playing the game scene.
        play.Begin(new CustomLevel("Alley", LevelFixture.Create(), origin));

        Run.Open();
        Run.Frames(3);

        Assert.Null(play.Current);
        Assert.Equal(listShown, Run.IsActive("Level_Selection"));
        Assert.Equal(!listShown, Run.IsActive("Main_Menu"));
        if (listShown)
        {
            Assert.Equal(LevelSelectionTabs.MyLevels, Run.Runtime.FindComponent<LevelSelectionTabs>()!.Current);
            Assert.Equal("MyLevel_Alley", Run.Runtime.Ui.Focus.Current?.Name);
        }
    }

    [Fact]
    public void A_level_saved_while_the_menu_is_open_shows_the_next_time_the_tab_opens()
    {
        OpenMyLevels();
        Assert.Empty(RowNames());

        // Saved through the store of the running game while the tab is already open. Switching to
        // the other tab and back is what must bring the new row in.
        Assert.True(Run.Runtime.Services.Require<UserLevelStore>().TrySave("Fresh", LevelFixture.Create(), null, out _));
        Run.Press(LevelSelectionTabs.Levels);
        Run.Press(LevelSelectionTabs.MyLevels);
        Run.Frame();

        Assert.Equal(["MyLevel_Fresh"], RowNames());
    }
}

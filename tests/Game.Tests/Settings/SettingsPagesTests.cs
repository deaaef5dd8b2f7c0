/*
 * Checks that the settings dialog shows one page at a time, in the menu and in a level alike, and
 * that the assists page stores what its toggles show. The first two tests press buttons in a
 * running scene; the last calls SettingsPagesBuilder directly on a canvas of its own, to hand in a
 * controls page.
 */
using Engine.Core;
using Engine.UI;
using Game.Settings;
using Game.Tests.Gameplay;
using Game.Tests.Menus;
using ParkingGame;

namespace Game.Tests.Settings;

/// <summary>The settings dialogs of the menu and of a level, split into pages behind tab buttons.</summary>
public sealed class SettingsPagesTests
{
    public static TheoryData<string> Dialogs => ["Menu", "GamePlay"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Each_tab_shows_its_page_alone_and_the_dialog_reopens_on_the_general_page(string scene)
    {
        // Exactly one of the two runs is created and the other stays null, which using allows. The
        // harness is then taken from whichever exists, so the rest of the test is the same for
        // both scenes.
        using var menu = scene == "Menu" ? new MenuRun().Open() : null;
        using var level = scene == "GamePlay" ? new GameplayRun().Start() : null;
        var harness = menu?.Harness ?? level!.Harness;
        var ui = harness.Runtime.Ui;
        harness.Press("Setting");
        harness.Frame();

        Assert.True(ui.TryFindOnScreen("Music", out _));
        // Without a controls page handed in, its tab must not be created at all.
        Assert.Null(harness.Runtime.FindObject("Tab_Controls"));

        (string Tab, string Shown)[] pages =
        [
            ("Tab_Display", "Display_Mode_Borderless"),
            ("Tab_Assists", "Assist_" + AssistOptions.CameraFollows.PreferenceKey),
            ("Tab_General", "Music"),
        ];
        // The dialog opens on the general page, so that tab comes last and each press really
        // changes the page.
        foreach (var (tab, shown) in pages)
        {
            harness.Press(tab);
            harness.Frame();
            Assert.True(ui.TryFindOnScreen(shown, out _), $"{tab} shows {shown}");
            foreach (var (_, other) in pages.Where(p => p.Shown != shown))
            {
                Assert.False(ui.TryFindOnScreen(other, out _), $"{tab} hides {other}");
            }
        }

        // Closed on the display page, it opens again where the everyday settings are.
        harness.Press("Tab_Display");
        // The button that closes the dialog has a different name in each scene.
        harness.Press(scene == "Menu" ? "Back" : "Cross");
        harness.Press("Setting");
        harness.Frame();
        Assert.True(ui.TryFindOnScreen("Music", out _));
        Assert.False(ui.TryFindOnScreen("Display_Mode_Borderless", out _));
    }

    [Fact]
    public void The_assists_page_has_a_translated_toggle_per_option_that_stores_its_choice()
    {
        using var menu = new MenuRun().Open();
        var prefs = menu.Runtime.Prefs;
        menu.Press("Setting");
        menu.Press("Tab_Assists");
        foreach (var option in AssistOptions.All)
        {
            var row = menu.Runtime.FindObject("Assist_" + option.PreferenceKey)!;
            Assert.Equal(option.TextKey, row.Find("Caption/Label")!.GetComponent<Game.Localization.LocalizedText>()!.key);
            // Nothing is stored in a fresh run, so each toggle must start at its option's default.
            // One press then has to flip both the stored value and the On and Off objects.
            Assert.Equal(option.DefaultOn, row.Find("On")!.ActiveSelf);

            menu.Press(row.Name);
            Assert.Equal(!option.DefaultOn, option.IsOn(prefs));
            Assert.Equal(!option.DefaultOn, row.Find("On")!.ActiveSelf);
            Assert.Equal(option.DefaultOn, row.Find("Off")!.ActiveSelf);
        }

        // The lower bound keeps the loop above from passing with nothing to check; the upper one
        // fails when a new option no longer fits the page.
        Assert.InRange(AssistOptions.All.Count, 1, AssistsPageBuilder.RowsThatFit);
    }

    [Fact]
    public void A_controls_page_handed_in_gets_its_tab_and_its_page()
    {
        using var menu = new MenuRun().Open();
        var scene = menu.Runtime.ActiveScene;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var dialog = scene.CreateObject("Dialog", canvas);
        dialog.AddComponent<RectTransform>().Stretch();
        // The callback fills the controls page with a label named Binding, which the checks below
        // use to recognise it.
        var pages = SettingsPagesBuilder.Build(new Engine.UI.Authoring.UiBuilder(scene), dialog, (b, page) => b.Label("Binding", page, "W", 36f, System.Numerics.Vector4.One));

        Assert.Equal([SettingsPages.General, SettingsPages.Controls, SettingsPages.Display, SettingsPages.Assists], pages.Names);
        pages.Show(SettingsPages.Controls);
        // ActiveInHierarchy also requires the parents to be active, so it proves that the page
        // itself is shown and not just the label switched on.
        Assert.True(pages.Page(SettingsPages.Controls)!.Find("Binding")!.ActiveInHierarchy);
        Assert.False(pages.Page(SettingsPages.General)!.ActiveSelf);
    }
}

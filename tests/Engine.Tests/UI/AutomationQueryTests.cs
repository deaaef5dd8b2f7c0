/*
 * Checks the queries that let automation drive the interface by name: finding an object's
 * rectangle on screen, reading its text and listing the active elements. A found rectangle is only
 * a place to tap. The tap itself travels through ordinary pointer input and the hit test, so it
 * can still be blocked.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class AutomationQueryTests
{
    [Fact]
    public void Finding_by_name_skips_hidden_and_off_screen_objects()
    {
        using var ui = new UiFixture();
        ui.ButtonAt("Steering", 100, 100).SceneObject.SetActive(false); // the other hand layout
        ui.ButtonAt("Steering", 5000, 100);                             // off screen
        // The only one of the three that is active and on screen. Its centre is 1500 + 100 / 2 =
        // 1550 and 200 + 50 / 2 = 225.
        ui.ButtonAt("Steering", 1500, 200, 100, 50);

        Assert.True(ui.Runtime.Ui.TryFindOnScreen("Steering", out var rect));
        Assert.Equal(new Vector2(1550, 225), rect.Center);
        Assert.False(ui.Runtime.Ui.TryFindOnScreen("Nothing", out _));
    }

    [Fact]
    public void A_press_written_as_pointer_input_at_the_found_centre_goes_through_the_hit_test()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.ButtonAt("Resume", 300, 300).Clicked += o => clicks.Add(o.Name);
        var covered = ui.ButtonAt("Menu", 800, 300);
        covered.Clicked += o => clicks.Add(o.Name);
        // Covers x 700 to 1100 and y 200 to 600 and is created after Menu, so it lies on top. Menu
        // is still found by name, but its tap lands on the panel.
        ui.Box("Winpanel", 700, 200, 400, 400);

        foreach (var name in new[] { "Resume", "Menu" })
        {
            Assert.True(ui.Runtime.Ui.TryFindOnScreen(name, out var rect));
            ui.Tap(rect.Center.X, rect.Center.Y);
        }

        Assert.Equal(["Resume"], clicks);
    }

    [Fact]
    public void Texts_are_read_from_the_named_object_or_its_label_and_elements_list_in_drawing_order()
    {
        using var ui = new UiFixture();
        var coins = ui.Box("coinsText", 0, 0, 200, 50, target: false);
        coins.AddComponent<Text>().Content = "1,500";
        var start = ui.ButtonAt("Start", 0, 100);
        ui.Box("Label", 0, 0, 200, 100, parent: start.SceneObject, target: false).AddComponent<Text>().Content = "PLAY";

        Assert.Equal("1,500", ui.Runtime.Ui.GetText("coinsText"));
        // Start has no Text of its own here; the words come from its child.
        Assert.Equal("PLAY", ui.Runtime.Ui.GetText("Start"));
        Assert.Null(ui.Runtime.Ui.GetText("Nothing"));

        var list = new List<UiElementInfo>();
        ui.Runtime.Ui.ListActiveElements(list);
        // A parent comes before its children, and siblings follow in the order they were created.
        Assert.Equal(["Canvas", "coinsText", "Start", "Label"], list.ConvertAll(e => e.Name));
        Assert.Equal("Canvas/Start/Label", list[3].Path);
    }
}

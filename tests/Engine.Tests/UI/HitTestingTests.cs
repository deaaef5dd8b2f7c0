/*
 * Checks which element a screen point reaches, by calling HitTest directly or by tapping and
 * recording which buttons report a click. Each test builds overlapping boxes in a fresh UiFixture,
 * where creation order decides what is drawn in front. The cases then remove an element from the
 * search through its active state, pointer target, rotation, canvas group or clipping.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestingTests
{
    [Fact]
    public void The_last_drawn_element_under_the_point_wins()
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", 100, 100, 400, 400);
        var above = ui.Box("Above", 300, 300, 400, 400);
        // The position is relative to the parent: 0, 0 inside Below puts Child at 100 to 150 on
        // screen, which contains the point 120, 120.
        var child = ui.Box("Child", 0, 0, 50, 50, parent: below);

        Assert.Same(above, ui.Runtime.Ui.HitTest(new Vector2(350, 350)));
        Assert.Same(below, ui.Runtime.Ui.HitTest(new Vector2(200, 200)));
        Assert.Same(child, ui.Runtime.Ui.HitTest(new Vector2(120, 120)));
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(50, 50)));
    }

    [Fact]
    public void Inactive_elements_and_elements_without_a_pointer_target_are_skipped()
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", 0, 0, 500, 500);
        // These three boxes all lie over Below, and each is passed over for its own reason:
        // switched off, no pointer target on the box, or an Image whose target is turned off.
        ui.Box("Hidden", 0, 0, 500, 500).SetActive(false);
        ui.Box("Label", 0, 0, 500, 500, target: false).AddComponent<Text>();
        var decoration = ui.Box("Decoration", 0, 0, 500, 500);
        decoration.GetComponent<Image>()!.PointerTarget = false;

        Assert.Same(below, ui.Runtime.Ui.HitTest(new Vector2(250, 250)));
    }

    [Fact]
    public void A_covered_button_gets_no_click()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        ui.ButtonAt("Start", 100, 100).Clicked += _ => clicks++;
        // Cover has no click handler, yet being hit is enough to keep the tap from the button
        // behind it.
        ui.Box("Cover", 0, 0, 1000, 1000);

        ui.Tap(150, 150);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Rotated_rectangles_are_hit_in_their_own_frame()
    {
        using var ui = new UiFixture();
        var bar = ui.Box("Bar", 0, 0, 400, 40);
        var rect = bar.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 40), Vector2.Zero);
        rect.LocalAngle = 90f;

        // Turned by 90 degrees about the screen centre, the 400 x 40 bar spans x 940 to 980 and y
        // 340 to 740. The point 150 above the centre is inside, while the one 150 to the right
        // would only hit the unturned bar.
        Assert.Same(bar, ui.Runtime.Ui.HitTest(new Vector2(960, 540 + 150)));
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(960 + 150, 540)));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_pointers_through_and_a_non_interactable_group_blocks_clicks()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.ButtonAt("Under", 100, 100).Clicked += o => clicks.Add(o.Name);
        var overlay = ui.Box("Overlay", 0, 0, 1000, 1000, target: false);
        var group = overlay.AddComponent<CanvasGroup>();
        ui.ButtonAt("Over", 100, 100, parent: overlay).Clicked += o => clicks.Add(o.Name);

        // The first tap falls through to Under and the second reaches Over. The third reaches
        // neither, because a group that is not interactable still blocks, so the list ends with
        // two names.
        group.BlocksPointerHits = false;
        ui.Tap(150, 150);
        group.BlocksPointerHits = true;
        ui.Tap(150, 150);
        group.Interactable = false;
        ui.Tap(150, 150);

        Assert.Equal(["Under", "Over"], clicks);
    }

    [Fact]
    public void Content_scrolled_outside_a_clipping_viewport_is_not_hit()
    {
        using var ui = new UiFixture();
        var viewport = ui.Box("Viewport", 0, 0, 500, 500);
        viewport.AddComponent<ScrollView>();
        var inside = ui.Box("Inside", 100, 100, 100, 100, parent: viewport);
        // Outside starts at y 600 while the viewport ends at 500, so the point 150, 650 lies in
        // its rectangle but is clipped away.
        var outside = ui.Box("Outside", 100, 600, 100, 100, parent: viewport);

        Assert.Same(inside, ui.Runtime.Ui.HitTest(new Vector2(150, 150)));
        Assert.NotSame(outside, ui.Runtime.Ui.HitTest(new Vector2(150, 650)));
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(150, 650)));
    }
}

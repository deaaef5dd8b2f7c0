/*
 * Drives the interface frame by frame with simulated keys, gamepad and mouse, and checks which
 * control holds the focus. Most tests build a few controls in a UiFixture, run one frame so that
 * the starting focus settles, then feed input through the harness and read Focus.Current. Input
 * persists between frames until it is changed, so a key counts as held until a frame releases it.
 * Frames last a sixtieth of a second, which is what the frame counts in the repeat tests rest on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Authoring;
using Engine.UI.Focus;

namespace Engine.Tests.UI.Focus;

/// <summary>The focus as a player with a keyboard or a gamepad meets it: where it starts, where it goes, what it presses.</summary>
public sealed class FocusTests
{
    private static readonly Action<InputState> NoInput = static _ => { };

    /// <summary>
    /// Each string must match a case in the switch below; without one the target would stay an
    /// ordinary reachable button and the test would fail.
    /// </summary>
    public static TheoryData<string> UnreachableKinds => new()
    {
        "hidden", "not interactable", "in a group without interaction", "covered by an overlay", "not navigable", "in an unfocusable area",
        "off screen",
    };

    [Theory]
    [MemberData(nameof(UnreachableKinds))]
    public void A_control_the_pointer_could_not_press_is_never_focused(string kind)
    {
        using var ui = new UiFixture();
        var start = ui.ButtonAt("Start", 100, 500);
        var target = ui.ButtonAt("Target", 500, 500);
        // Makes Target the first choice for the starting focus, so an empty focus after the first
        // frame shows that it was refused.
        target.DefaultFocus = true;
        switch (kind)
        {
            case "hidden":
                target.SceneObject.SetActive(false);
                break;
            case "not interactable":
                target.Interactable = false;
                break;
            case "in a group without interaction":
                target.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
                break;
            case "covered by an overlay":
                // Created last, so it lies over Target; it begins at x 450 and leaves Start, at
                // 100, free.
                ui.Box("Overlay", 450, 450, 400, 300);
                break;
            case "not navigable":
                target.Navigable = false;
                break;
            case "in an unfocusable area":
                target.SceneObject.AddComponent<UnfocusableArea>();
                break;
            case "off screen":
                // Beyond the right edge of the screen, which is 1920 wide.
                target.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(2500, 500);
                break;
        }

        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();
        Assert.Null(focus.Current);                       // the main button cannot take it, so nothing does

        // Focus follows a mouse that moves, so the pointer first rests on empty space and then
        // travels onto Target.
        ui.Harness.Frame(static i => i.SetMouse(new Vector2(10, 10), false, false, false));
        ui.Harness.Frame(static i => i.SetMouse(new Vector2(600, 550), false, false, false));
        Assert.Null(focus.Current);                       // nor does the mouse put it there

        Assert.False(focus.Focus(target));
        // Start is reachable, which shows that the refusal before concerns Target and not the
        // focus as a whole.
        Assert.True(focus.Focus(start));
        focus.Move(NavigationDirection.Right);
        Assert.Same(start, focus.Current);                // nor the arrows
    }

    [Fact]
    public void A_panel_takes_the_focus_on_its_main_button_and_gives_it_back_where_it_was_when_it_closes()
    {
        using var ui = new UiFixture();
        var play = ui.ButtonAt("Play", 100, 500);
        play.DefaultFocus = true;
        ui.ButtonAt("Options", 500, 500);
        // Fills the whole screen, so while it is active it covers Play and Options and only its
        // own buttons can take the focus.
        var panel = ui.Box("Dim", 0, 0, 1920, 1080);
        ui.ButtonAt("Cancel", 700, 300, parent: panel);
        ui.ButtonAt("Ok", 1100, 300, parent: panel).DefaultFocus = true;
        panel.SetActive(false);
        var focus = ui.Runtime.Ui.Focus;

        ui.Harness.Frame();
        Assert.Equal("Play", focus.Current?.Name);
        ui.Harness.Key(Key.Right);
        Assert.Equal("Options", focus.Current?.Name);

        // The key that opened the panel is still held: it must not run on through the panel's buttons.
        panel.SetActive(true);
        // 40 frames are about 0.67 s, longer than the 0.4 s after which a held direction repeats,
        // so an ignored release rule would show up as Cancel.
        ui.Harness.Frames(40, static i => i.SetKey(Key.Left, true));
        Assert.Equal("Ok", focus.Current?.Name);
        // The key has to come up once before its next press counts in the new panel.
        ui.Harness.Frame(static i => i.SetKey(Key.Left, false));
        ui.Harness.Key(Key.Left);
        Assert.Equal("Cancel", focus.Current?.Name);

        panel.SetActive(false);
        ui.Harness.Frame();
        // The focus returns to Options, which held it when the panel opened, and not to Play, the
        // main button.
        Assert.Equal("Options", focus.Current?.Name);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("South")]
    public void Enter_and_the_gamepad_South_button_press_the_focused_control_only(string how)
    {
        using var ui = new UiFixture();
        var pressed = new List<string>();
        // Neither button is marked as the default, so the focus starts out empty, which the first
        // press below relies on.
        foreach (var (name, x) in new[] { ("Left", 100f), ("Right", 500f) })
        {
            ui.ButtonAt(name, x, 500).Clicked += o => pressed.Add(o.Name);
        }

        // The same steps run for both devices; any value other than Enter selects the gamepad
        // button.
        Action<InputState> down = how == "Enter" ? static i => i.SetKey(Key.Enter, true) : static i => i.SetButton(GamepadButton.South, true);
        Action<InputState> up = how == "Enter" ? static i => i.SetKey(Key.Enter, false) : static i => i.SetButton(GamepadButton.South, false);

        ui.Harness.Frame(down);
        ui.Harness.Frame(up);
        Assert.Empty(pressed);                            // nothing focused yet: nothing pressed

        ui.Harness.Frame(static i => i.SetButton(GamepadButton.DpadRight, true));
        ui.Harness.Frame(static i => i.SetButton(GamepadButton.DpadRight, false));
        Assert.Equal("Left", ui.Runtime.Ui.Focus.Current?.Name);  // the first press of a direction starts at the top left
        // With Left now focused, this press moves on to Right, so the click below can be told
        // apart from one on the starting control.
        ui.Harness.Key(Key.Right);
        ui.Harness.Frame(down);
        ui.Harness.Frames(3, down);                       // held: one press, not one a frame
        ui.Harness.Frame(up);

        Assert.Equal(["Right"], pressed);
    }

    [Fact]
    public void While_the_keys_are_paused_for_another_owner_the_focus_neither_moves_nor_presses()
    {
        using var ui = new UiFixture();
        var pressed = 0;
        var first = ui.ButtonAt("First", 100, 500);
        first.DefaultFocus = true;
        first.Clicked += _ => pressed++;
        ui.ButtonAt("Second", 500, 500);
        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();

        focus.KeysPaused = true;
        ui.Harness.Key(Key.Enter);
        // Right goes down during the pause and stays down after it, as when a player is binding a
        // key.
        ui.Harness.Frames(3, static i => i.SetKey(Key.Right, true));
        focus.KeysPaused = false;
        // Long enough for a held key to repeat, so a press carried over from the pause would have
        // moved the focus to Second.
        ui.Harness.Frames(40, static i => i.SetKey(Key.Right, true));   // the key bound while paused is still down

        Assert.Equal(0, pressed);
        Assert.Same(first, focus.Current);
        // Releasing and pressing again is what hands the key back to the focus.
        ui.Harness.Frame(static i => i.SetKey(Key.Right, false));
        ui.Harness.Key(Key.Right);
        Assert.Equal("Second", focus.Current?.Name);
    }

    [Fact]
    public void The_mouse_moving_onto_a_control_focuses_it_but_a_resting_mouse_does_not_take_it_back()
    {
        using var ui = new UiFixture();
        ui.ButtonAt("Play", 100, 500).DefaultFocus = true;
        ui.ButtonAt("Options", 500, 500);
        var panel = ui.Box("Dim", 0, 0, 1920, 1080);
        // Placed exactly over Options, so the resting mouse lies on this button as soon as the
        // panel opens.
        ui.ButtonAt("UnderMouse", 500, 500, parent: panel);
        ui.ButtonAt("Ok", 1100, 300, parent: panel).DefaultFocus = true;
        panel.SetActive(false);
        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();

        // Two frames with different positions make a real movement that ends on Options, since a
        // position alone does not take the focus.
        ui.Harness.Frame(static i => i.SetMouse(new Vector2(590, 540), false, false, false));
        ui.Harness.Frame(static i => i.SetMouse(new Vector2(600, 550), false, false, false));
        Assert.Equal("Options", focus.Current?.Name);

        ui.Harness.Key(Key.Left);
        // Idle frames with the pointer still over Options would reveal a focus that follows the
        // position instead of the movement.
        ui.Harness.Frames(5);
        Assert.Equal("Play", focus.Current?.Name);        // the mouse rests on Options; the keys keep the focus

        // A panel opening under the resting mouse starts on its main button, not on what the mouse happens to be over.
        panel.SetActive(true);
        ui.Harness.Frames(2);
        Assert.Equal("Ok", focus.Current?.Name);
    }

    [Fact]
    public void The_stick_moves_past_its_dead_zone_once_then_again_after_a_delay_then_steadily()
    {
        using var ui = new UiFixture();
        var row = new Button[14];
        // Fourteen buttons 130 apart end at 20 + 13 * 130 + 100 = 1810, inside the screen, and
        // leave room for all the moves below.
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = ui.ButtonAt("B" + i, 20 + i * 130, 500, 100, 100);
        }

        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();
        focus.Focus(row[0]);
        // Gives -1 when nothing is focused, so a lost focus fails the comparisons too.
        int At() => Array.IndexOf(row, focus.Current);

        ui.Harness.Frames(30, static i => i.GamepadLeftStick = new Vector2(0.4f, 0.1f));
        Assert.Equal(0, At());                            // inside the dead zone

        // The sideways part, 0.9, outweighs the 0.2 upwards, so the push counts as right.
        ui.Harness.Frame(static i => i.GamepadLeftStick = new Vector2(0.9f, 0.2f));
        Assert.Equal(1, At());                            // at once
        // With the frame that made the first move, 23 frames have passed: 23 / 60 = 0.383 s.
        ui.Harness.Frames(22, static i => i.GamepadLeftStick = new Vector2(0.9f, 0.2f));
        Assert.Equal(1, At());                            // still waiting out the first delay (0.38 s)
        ui.Harness.Frames(3, static i => i.GamepadLeftStick = new Vector2(0.9f, 0.2f));
        Assert.Equal(2, At());                            // 0.4 s
        // 36 / 60 = 0.6 s, and 0.6 / 0.12 = 5 moves on from 2 gives 7. The range admits 6 as well,
        // because the last repeat falls right on the edge of a frame.
        ui.Harness.Frames(36, static i => i.GamepadLeftStick = new Vector2(0.9f, 0.2f));
        Assert.InRange(At(), 6, 7);                       // then every 0.12 s: 0.6 s more is five moves

        // Returning to the centre ends the repeat, so the next push moves at once instead of
        // waiting out a delay.
        ui.Harness.Frame(static i => i.GamepadLeftStick = Vector2.Zero);
        ui.Harness.Frame(static i => i.GamepadLeftStick = new Vector2(-0.8f, 0f));
        Assert.InRange(At(), 5, 6);                       // let go and leant back: at once the other way
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_up_and_down_leave_it()
    {
        using var ui = new UiFixture();
        var b = new UiBuilder(ui.Runtime.ActiveScene);
        var above = ui.ButtonAt("Above", 100, 700);
        // Runs from 0 to 1 and starts at 0.5.
        var slider = b.Slider("Volume", ui.CanvasObject, new Vector2(400, 60), 0f, 1f, 0.5f);
        slider.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(400, 60), new Vector2(100, 400));
        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();
        focus.Focus(slider);

        // Two steps up and one down leave one step of 0.05, hence 0.55; the last argument of the
        // assertion is the number of decimals compared.
        ui.Harness.Key(Key.Right);
        ui.Harness.Key(Key.Right);
        ui.Harness.Key(Key.Left);
        Assert.Equal(0.55f, slider.Value, 4);
        Assert.Same(slider, focus.Current);

        // The slider has no use for vertical keys, so Up goes to the button above; y grows upwards
        // here, 700 against 400.
        ui.Harness.Key(Key.Up);
        Assert.Same(above, focus.Current);
    }

    [Fact]
    public void Enter_opens_a_dropdown_on_its_choice_the_arrows_pick_another_and_back_closes_it_without_leaving_the_screen()
    {
        using var ui = new UiFixture();
        var b = new UiBuilder(ui.Runtime.ActiveScene);
        // The value is an index into the choices, so 1 is French.
        var dropdown = b.Dropdown("Language", ui.CanvasObject, new Vector2(500, 90), ["English", "French", "Spanish"], value: 1);
        dropdown.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(500, 90), new Vector2(300, 800));
        ui.ButtonAt("Done", 300, 100).DefaultFocus = true;
        // Sits on the canvas, outside the dropdown, and so sees the back key as the screen would.
        var backSeen = ui.CanvasObject.AddComponent<BackWatcher>();
        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();
        focus.Focus(dropdown);

        ui.Harness.Key(Key.Enter);
        ui.Harness.Frame();
        Assert.True(dropdown.IsOpen);
        Assert.Equal("French", focus.Current?.Name);

        // Moves from French to Spanish, index 2; the value is taken over only when Enter confirms
        // it.
        ui.Harness.Key(Key.Down);
        ui.Harness.Key(Key.Enter);
        ui.Harness.Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Same(dropdown, focus.Current);

        // Opening it again shows that the list starts on the current choice and not on the one it
        // was built with.
        ui.Harness.Key(Key.Enter);
        ui.Harness.Frame();
        Assert.Equal("Spanish", focus.Current?.Name);
        ui.Harness.Key(Key.Escape);
        ui.Harness.Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, backSeen.Count);                  // the list took the back key; the screen under it never saw it
        Assert.Same(dropdown, focus.Current);

        // With the list closed, nothing takes the key first and it reaches the screen.
        ui.Harness.Key(Key.Escape);
        Assert.Equal(1, backSeen.Count);
    }

    [Fact]
    public void Moving_into_a_row_scrolled_out_of_a_list_scrolls_it_into_view()
    {
        using var ui = new UiFixture();
        var b = new UiBuilder(ui.Runtime.ActiveScene);
        // Cells of 180 with gaps of 20 give rows 580 wide. Two rows need 380 of the 400 in height,
        // so the third starts at 400, just out of sight.
        var (view, content) = b.ScrollGrid("Scroll", "Content", ui.CanvasObject, new Vector2(600, 400), 3, new Vector2(180, 180), new Vector2(20, 20));
        // Without inertia the list does not drift on after the move, so the bounds compared below
        // are settled.
        view.Inertia = false;
        view.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(600, 400), new Vector2(200, 200));
        var cells = new Button[9];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = ui.Runtime.CreateObject("Cell" + i, content);
            cell.AddComponent<RectTransform>().SizeDelta = new Vector2(180, 180);
            cell.AddComponent<Image>();
            cells[i] = cell.AddComponent<Button>();
        }

        // Taller than the 400 of the view, so the list has 200 left to scroll, enough for the
        // third row.
        content.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 600);
        var focus = ui.Runtime.Ui.Focus;
        ui.Harness.Frame();
        Assert.True(focus.Focus(cells[4]));               // second row, the last in sight
        Assert.True(focus.IsCandidate(cells[7]));         // out of sight, but the list is there to scroll

        // Cell 7 lies directly below cell 4, because a row holds three.
        ui.Harness.Key(Key.Down);

        Assert.Same(cells[7], focus.Current);
        var viewBounds = view.GetComponent<RectTransform>()!.ScreenBounds;
        var cellBounds = cells[7].GetComponent<RectTransform>()!.ScreenBounds;
        // The whole cell must lie inside the view, not just part of it; 0.01 absorbs rounding.
        Assert.InRange(cellBounds.YMin, viewBounds.YMin - 0.01f, viewBounds.YMax);
        Assert.InRange(cellBounds.YMax, viewBounds.YMin, viewBounds.YMax + 0.01f);
    }

    [Fact]
    public void Navigating_allocates_nothing_per_frame()
    {
        using var ui = new UiFixture();
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 5; j++)
            {
                ui.ButtonAt($"B{i}{j}", 100 + i * 300, 100 + j * 200).DefaultFocus = i == 0 && j == 0;
            }
        }

        // Each press is followed by its release, so the pattern can repeat without leaving
        // anything held. The delegates are static and made before the measurement, which keeps the
        // test's own allocations out of the count.
        Action<InputState>[] pattern =
        [
            static i => i.SetKey(Key.Right, true), static i => i.SetKey(Key.Right, false),
            static i => i.SetButton(GamepadButton.DpadUp, true), static i => i.SetButton(GamepadButton.DpadUp, false),
            static i => i.GamepadLeftStick = new Vector2(-1f, 0f), static i => i.GamepadLeftStick = Vector2.Zero,
            static i => i.SetMouse(new Vector2(450, 350), false, false, false), static i => i.SetMouse(new Vector2(760, 520), false, false, false),
            static i => i.SetKey(Key.Enter, true), static i => i.SetKey(Key.Enter, false),
        ];
        // Four full rounds first, so that one-time allocations such as filled caches are over
        // before counting begins.
        for (var n = 0; n < 40; n++)
        {
            ui.Harness.Frame(pattern[n % pattern.Length]);
        }

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            // Twenty rounds of the ten steps, covering keys, gamepad, stick and mouse.
            for (var n = 0; n < 200; n++)
            {
                ui.Harness.Frame(pattern[n % pattern.Length]);
            }
        }));
        // Guards against an empty success: with no control focused, a count of zero would prove
        // little.
        Assert.NotNull(ui.Runtime.Ui.Focus.Current);
        _ = NoInput;
    }

    /// <summary>Counts the frames in which the game would have acted on the back key.</summary>
    private sealed class BackWatcher : Component
    {
        public int Count { get; private set; }

        protected override void OnFrame()
        {
            // Stays false in a frame where an open list has taken the key, so the count rises only
            // when the key gets through to the screen.
            if (Input.BackPressed)
            {
                Count++;
            }
        }
    }
}

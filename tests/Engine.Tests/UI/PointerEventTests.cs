/*
 * Plays pointer input frame by frame and checks which events reach which object, and in what
 * order. Each tuple passed to Frame is a pointer that is down, as id, x and y, and a pointer
 * missing from the next call counts as released. The tests listen through Button.Clicked,
 * EventTrigger callbacks or a handler interface, and compare what was recorded once the last frame
 * has run.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Events;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_press_held_for_several_frames_clicks_once_on_release_and_hands_over_the_button_object()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Pause", 100, 100);
        var received = new List<string>();
        button.Clicked += o => received.Add(o.Name);

        ui.Frame((0, 150, 150));
        Assert.True(button.IsPressed);
        // A move of 2, 1 while held is small enough to remain a click.
        ui.Frame((0, 152, 151));
        ui.Frame((0, 152, 151));
        Assert.Empty(received);
        ui.Frame();

        Assert.Equal(["Pause"], received);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("released elsewhere", 150, 150, 800, 800, true)]
    [InlineData("not interactable", 150, 150, 150, 150, false)]
    public void No_click_when(string why, float downX, float downY, float upX, float upY, bool interactable)
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Start", 100, 100);
        button.Interactable = interactable;
        var clicks = 0;
        button.Clicked += _ => clicks++;

        // The first case presses on the button and lets go at 800, 800. The second stays on the
        // button, which is not interactable. The text in why only labels a failure.
        ui.Frame((0, downX, downY));
        ui.Frame((0, upX, upY));
        ui.Frame();

        Assert.True(clicks == 0, why);
    }

    [Fact]
    public void A_drag_sends_begin_drag_and_end_in_order_and_its_deltas_add_up_to_the_movement()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var dragged = Vector2.Zero;
        var trigger = ui.Box("Area", 0, 0, 1000, 1000).AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.PointerDown, e => log.Add($"down {e.Position.X}"));
        trigger.Add(PointerEventType.BeginDrag, e => log.Add("begin"));
        trigger.Add(PointerEventType.Drag, e =>
        {
            log.Add("drag");
            dragged += e.Delta;
        });
        trigger.Add(PointerEventType.EndDrag, e => log.Add("end"));
        trigger.Add(PointerEventType.PointerUp, e => log.Add($"up {e.Position.X}"));
        trigger.Add(PointerEventType.Click, e => log.Add("click"));

        ui.Frame((0, 100, 100));
        ui.Frame((0, 104, 100)); // under the threshold: no drag yet
        ui.Frame((0, 130, 110));
        ui.Frame((0, 160, 120));
        ui.Frame();

        // Once a drag has begun no click follows, although press and release are on the same
        // object. The release frame carries no position, so PointerUp reports the last one, 160,
        // and it comes before EndDrag.
        Assert.Equal(["down 100", "begin", "drag", "drag", "up 160", "end"], log);
        // Movement from 100, 100 to 160, 120 is 60, 20. Only two Drag events are sent, so the
        // first one's delta must include the 4 pixels moved before the threshold was passed.
        Assert.Equal(new Vector2(60, 20), dragged);
    }

    [Fact]
    public void Two_pointers_drive_two_widgets_independently()
    {
        using var ui = new UiFixture();
        var left = new List<string>();
        var right = new List<string>();
        var leftTrigger = ui.Box("Left", 0, 0, 500, 500).AddComponent<EventTrigger>();
        var rightTrigger = ui.Box("Right", 1000, 0, 500, 500).AddComponent<EventTrigger>();
        foreach (var (trigger, log) in new[] { (leftTrigger, left), (rightTrigger, right) })
        {
            // The id goes into each entry, so an event delivered to the wrong widget would show in
            // its list.
            trigger.Add(PointerEventType.PointerDown, e => log.Add($"down {e.PointerId}"));
            trigger.Add(PointerEventType.Drag, e => log.Add($"drag {e.PointerId} {e.Position.X}"));
            trigger.Add(PointerEventType.PointerUp, e => log.Add($"up {e.PointerId}"));
        }

        ui.Frame((3, 100, 100));
        ui.Frame((3, 100, 100), (7, 1100, 100));
        ui.Frame((3, 100, 100), (7, 1300, 100)); // the right finger drags, even past its widget's edge later
        // Right ends at x 1500, but the widget that took the press keeps getting the drag at 1700.
        ui.Frame((3, 100, 100), (7, 1700, 100));
        // Pointer 3 lifts while 7 is held without moving. Left gets its up event, and Right gets
        // no further drag because a still pointer sends none.
        ui.Frame((7, 1700, 100));
        ui.Frame();

        Assert.Equal(["down 3", "up 3"], left);
        Assert.Equal(["down 7", "drag 7 1300", "drag 7 1700", "up 7"], right);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_goes_to_the_nearest_handling_parent()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Music", 100, 100);
        // Icon covers 110 to 160 on screen, so the tap at 120, 120 hits it first. It has no
        // handler, and the press climbs to the button.
        ui.Box("Icon", 10, 10, 50, 50, parent: button.SceneObject);
        var clicked = "";
        button.Clicked += o => clicked = o.Name;

        ui.Tap(120, 120);

        Assert.Equal("Music", clicked);
    }

    [Fact]
    public void Handlers_on_an_object_switched_off_mid_press_get_nothing_more()
    {
        using var ui = new UiFixture();
        var ups = 0;
        var area = ui.Box("Area", 0, 0, 500, 500);
        area.AddComponent<EventTrigger>().Add(PointerEventType.PointerUp, _ => ups++);

        ui.Frame((0, 100, 100));
        // Area took the press and would normally get the release, but it is inactive by the time
        // the pointer lifts.
        area.SetActive(false);
        ui.Frame();

        Assert.Equal(0, ups);
    }

    [Fact]
    public void Components_receive_events_through_the_handler_interfaces_and_can_mark_them_used()
    {
        using var ui = new UiFixture();
        var probe = ui.Box("Wheel", 0, 0, 500, 500).AddComponent<DownProbe>();

        ui.Frame((0, 250, 300));

        Assert.Equal(new Vector2(250, 300), probe.Position);
        Assert.True(probe.WasUsed);
    }

    /// <summary>
    /// Records the event it receives. Both properties keep their defaults if the handler is never
    /// called, so the assertions also prove delivery.
    /// </summary>
    private sealed class DownProbe : Engine.Core.Component, IPointerDownHandler
    {
        public Vector2 Position { get; private set; }

        public bool WasUsed { get; private set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            eventData.Use();
            Position = eventData.Position;
            // Read after Use, so it shows that the event itself remembers being used.
            WasUsed = eventData.Used;
        }
    }
}

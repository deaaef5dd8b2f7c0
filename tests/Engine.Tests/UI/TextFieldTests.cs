/*
 * Drives a text field through whole frames of simulated input and checks its value, its caret, its
 * callbacks and the state it shares with the runtime. Most tests create a Field, which builds the
 * control on a UiFixture canvas and records what it submits and changes, then click it to begin
 * editing, type or press keys, and compare. While a field edits, the runtime's Ui reports it and
 * the back key is captured; several tests check that both are given back when editing ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Authoring;

namespace Engine.Tests.UI;

/// <summary>A text field as a player meets it: typing, the editing keys, ending and cancelling, and what the rest of the screen sees meanwhile.</summary>
public sealed class TextFieldTests
{
    /// <summary>
    /// Owns the fixture and the one control under test, so disposing it ends the runtime too. The
    /// control's lower-left corner is at (100, 500), which leaves room for a test to add others
    /// beside or below it.
    /// </summary>
    private sealed class Field : IDisposable
    {
        public Field(string value = "", int maxLength = 64, float width = 600f)
        {
            Ui = new UiFixture();
            var builder = new UiBuilder(Ui.Runtime.ActiveScene);
            Control = builder.TextField("Name", Ui.CanvasObject, new Vector2(width, 80f), value, maxLength);
            UiBuilder.Place(Control.SceneObject, Vector2.Zero, new Vector2(width, 80f), new Vector2(100f, 500f));
            // These are plain assignments, so a test that sets its own Submitted handler replaces
            // this recorder and the Submitted list then stays empty.
            Control.Submitted = text => Submitted.Add(text);
            Control.Changed = text => Changed.Add(text);
            // One frame runs here so that the control has started before a test presses it by
            // name.
            Ui.Harness.Frame();
        }

        public UiFixture Ui { get; }

        public TextField Control { get; }

        public List<string> Submitted { get; } = [];

        public List<string> Changed { get; } = [];

        public Runtime Runtime => Ui.Runtime;

        public void Click() => Ui.Harness.Press("Name");

        /// <summary>
        /// The whole string arrives in a single frame, which is why it counts as one change however
        /// long it is.
        /// </summary>
        public void Type(string text) => Ui.Harness.Frame(i => i.AddTypedText(text));

        public void Key(Key key) => Ui.Harness.Key(key);

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Typed_text_goes_in_at_the_caret_and_the_editing_keys_edit_and_move_it_until_Enter_submits()
    {
        using var f = new Field("");
        f.Type("lost");                                   // not editing yet: nothing goes in
        Assert.Equal("", f.Control.Value);

        f.Click();
        Assert.True(f.Control.IsEditing);
        Assert.True(f.Runtime.Ui.IsEditingText);
        f.Type("hello");
        f.Key(Key.Home);
        f.Key(Key.Delete);                                // "ello"
        f.Key(Key.End);
        f.Key(Key.Backspace);                             // "ell"
        f.Key(Key.Left);
        f.Type("!");                                      // "el!l"
        f.Key(Key.Right);
        f.Key(Key.Right);                                 // past the end stays at the end
        f.Type("?");
        Assert.Equal("el!l?", f.Control.Value);
        Assert.Empty(f.Submitted);

        f.Key(Key.Enter);
        Assert.False(f.Control.IsEditing);
        Assert.Equal(["el!l?"], f.Submitted);
        // One entry for each edit that altered the text: the typing, Delete, Backspace, "!" and
        // "?". Home, End, Left, Right and Enter leave the text alone and so add nothing.
        Assert.Equal(["hello", "ello", "ell", "el!l", "el!l?"], f.Changed);
        Assert.Equal("el!l?", f.Runtime.Ui.GetText("Name"));

        f.Type("more");                                   // editing has ended: typing does nothing
        Assert.Equal("el!l?", f.Control.Value);
    }

    [Fact]
    public void Escape_puts_back_the_text_editing_began_with_and_its_press_never_reaches_the_screen_behind()
    {
        using var f = new Field("garage");
        var backSeen = new List<bool>();
        var editingSeen = new List<bool>();
        // The probe looks at the input and the editing flag from inside the frame, as a screen's
        // own code would. A check made after Frame returns would see only the state the frame
        // ended in.
        f.Ui.CanvasObject.AddComponent(new FrameProbe(r =>
        {
            backSeen.Add(r.Input.BackPressed);
            editingSeen.Add(r.Ui.IsEditingText);
        }));
        f.Click();
        f.Key(Key.Backspace);
        f.Type("e 2");
        Assert.Equal("garage 2", f.Control.Value);
        Assert.True(f.Runtime.Input.BackKeyCaptured);     // the field owns the back key while it edits

        // Emptied so that both lists hold just the one frame in which Escape goes down.
        backSeen.Clear();
        editingSeen.Clear();
        f.Ui.Harness.Frame(i => i.SetKey(Key.Escape, true));
        Assert.False(f.Control.IsEditing);
        Assert.Equal("garage", f.Control.Value);
        Assert.Empty(f.Submitted);
        // Cancelling is reported as a change as well, so a listener that followed "garage 2" hears
        // that the text is "garage" again.
        Assert.Equal("garage", f.Changed[^1]);
        Assert.Equal([false], backSeen);                  // the screen's own back handling never saw it
        Assert.Equal([true], editingSeen);                // and its shortcuts were told to stay quiet in that frame

        // Escape has to come up first, because only a new press can show that the back key reaches
        // the screen again.
        f.Ui.Harness.Frame(i => i.SetKey(Key.Escape, false));
        Assert.False(f.Runtime.Ui.IsEditingText);
        Assert.False(f.Runtime.Input.BackKeyCaptured);
        f.Ui.Harness.Frame(i => i.SetKey(Key.Escape, true));
        Assert.True(backSeen[^1]);                        // not editing: the back key is the screen's again
    }

    [Fact]
    public void The_focus_starts_editing_on_Enter_and_rests_while_the_arrows_move_the_caret()
    {
        using var f = new Field("ab");
        // The button starts at x 900 and the field ends at x 700 on the same row, so Right would
        // move the focus to it if the field were not editing.
        var next = f.Ui.ButtonAt("Next", 900, 500);
        var focus = f.Runtime.Ui.Focus;
        Assert.True(focus.Focus(f.Control));

        f.Key(Key.Enter);
        Assert.True(f.Control.IsEditing);                 // the Enter that began editing did not also end it
        f.Key(Key.Left);
        f.Key(Key.Right);
        Assert.Same(f.Control, focus.Current);            // Right never moved the focus to the button beside it
        // The caret went from the end to between the letters and back; this Left puts it between
        // them again, so X gives "aXb".
        f.Key(Key.Left);
        f.Type("X");
        Assert.Equal("aXb", f.Control.Value);

        f.Key(Key.Enter);
        Assert.Equal(["aXb"], f.Submitted);
        Assert.Same(f.Control, focus.Current);
        f.Key(Key.Right);
        Assert.Same(next, focus.Current);                 // done editing: the arrows move the focus again
    }

    [Fact]
    public void A_press_elsewhere_submits_before_that_press_clicks_what_it_landed_on()
    {
        using var f = new Field("");
        // Both handlers write to one list, so it shows their order. A save handler that reads the
        // field relies on the submit coming first.
        var order = new List<string>();
        f.Control.Submitted = text => order.Add($"submitted {text}");
        f.Ui.ButtonAt("Save", 900, 500).Clicked += _ => order.Add("save clicked");
        f.Click();
        f.Type("bay 3");
        f.Ui.Harness.Press("Save");
        Assert.Equal(["submitted bay 3", "save clicked"], order);

        // A press on the field itself keeps it editing.
        f.Click();
        f.Click();
        Assert.True(f.Control.IsEditing);
    }

    [Fact]
    public void The_length_limit_and_the_filter_refuse_what_they_do_not_take()
    {
        using var f = new Field("", maxLength: 4);
        f.Control.Accepts = char.IsAsciiDigit;
        f.Click();
        f.Type("1a2 b3\u00e945");
        Assert.Equal("1234", f.Control.Value);
        // The field is full, so the 6 is refused and no change is reported: the list below still
        // has its single entry.
        f.Type("6");
        Assert.Equal("1234", f.Control.Value);
        Assert.Equal(["1234"], f.Changed);                // one frame's typing is one change

        f.Control.Value = "12\n345678";                   // from code: one line, cut to the limit
        Assert.Equal("1234", f.Control.Value);
    }

    [Fact]
    public void A_held_key_repeats_after_a_pause()
    {
        using var f = new Field("0123456789012345678901234567890123456789");
        f.Click();
        // The text has 40 characters. The key is held for a little less than the repeat delay, so
        // only the press itself deletes one.
        f.Ui.Harness.Seconds(TextField.RepeatDelay - 0.1f, i => i.SetKey(Key.Backspace, true));
        Assert.Equal(39, f.Control.Value.Length);         // once at first, then waits

        // The key is still down, so the first 0.1 s uses up the delay and about 0.4 s is left for
        // repeats. The range allows 3 to 19 more deletions, which leaves the exact rate open.
        f.Ui.Harness.Seconds(0.5f, i => i.SetKey(Key.Backspace, true));
        Assert.InRange(f.Control.Value.Length, 20, 36);   // then runs on, at most a character a frame
        f.Key(Key.Enter);
    }

    [Fact]
    public void A_text_too_long_for_the_field_shows_the_part_around_the_caret()
    {
        using var f = new Field("", width: 200f);
        f.Click();
        var text = "the longest parking space name ever written";
        f.Type(text);
        Assert.Equal(text, f.Control.Value);
        Assert.EndsWith("written", f.Control.ShownText);  // the end, where the caret is
        Assert.True(f.Control.ShownText.Length < text.Length);

        f.Key(Key.Enter);
        Assert.StartsWith("the", f.Control.ShownText);    // at rest it shows the start
        // GetText gives the whole value even though only part of it is shown.
        Assert.Equal(text, f.Runtime.Ui.GetText("Name"));

        // Enter is made to be up for a frame, so that the next Enter is a new press that starts
        // editing.
        f.Ui.Harness.Frame(i => i.SetKey(Key.Enter, false));
        f.Runtime.Ui.Focus.Focus(f.Control);
        f.Key(Key.Enter);                                 // editing again, the caret at the end
        Assert.EndsWith("written", f.Control.ShownText);
        f.Key(Key.Home);
        Assert.StartsWith("the", f.Control.ShownText);
        Assert.Equal(0, f.Control.CaretIndex);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("switched off")]
    [InlineData("made not interactable")]
    [InlineData("destroyed")]
    public void A_field_taken_away_while_editing_stops_keeps_its_text_and_frees_the_keys(string how)
    {
        using var f = new Field("");
        f.Click();
        f.Type("half");
        // Each case takes the field out of use by another route, and the same checks must hold
        // after all four.
        switch (how)
        {
            case "hidden":
                f.Control.SceneObject.SetActive(false);
                break;
            case "switched off":
                f.Control.Enabled = false;
                break;
            case "made not interactable":
                f.Control.Interactable = false;
                break;
            case "destroyed":
                f.Control.SceneObject.Destroy();
                break;
        }

        // The field has no key or press to react to here, so the frames themselves must bring the
        // end of editing about.
        f.Ui.Harness.Frames(2, static _ => { });

        Assert.False(f.Control.IsEditing);
        Assert.False(f.Runtime.Ui.IsEditingText);
        Assert.Null(f.Runtime.Ui.EditingField);
        Assert.False(f.Runtime.Input.BackKeyCaptured);
        // Being taken away is neither a cancel nor a submit: the text does not go back to "" and
        // Submitted is not called. The value can still be read from a destroyed control.
        Assert.Equal("half", f.Control.Value);
        Assert.Empty(f.Submitted);
    }

    [Fact]
    public void Only_one_field_edits_at_a_time_and_the_one_left_submits()
    {
        using var f = new Field("");
        var builder = new UiBuilder(f.Runtime.ActiveScene);
        var other = builder.TextField("Other", f.Ui.CanvasObject, new Vector2(400f, 80f), "");
        UiBuilder.Place(other.SceneObject, Vector2.Zero, new Vector2(400f, 80f), new Vector2(100f, 200f));
        f.Click();
        f.Type("first");
        f.Ui.Harness.Press("Other");
        f.Type("second");

        // The press on the second field ends the first one's editing. This list records the first
        // field only, so it tells nothing about the second.
        Assert.Equal(["first"], f.Submitted);
        Assert.Same(other, f.Runtime.Ui.EditingField);
        Assert.Equal(("first", "second"), (f.Control.Value, other.Value));
    }

    [Fact]
    public void An_editing_field_allocates_nothing_while_its_caret_blinks_and_moves()
    {
        using var f = new Field("Corner squeeze");
        f.Click();
        // Static lambdas in an array built once mean that the loop below creates no delegates of
        // its own, which would be counted against the field. Each round of eight frames moves the
        // caret left and back, so it ends where it began.
        Action<InputState>[] pattern =
        [
            static i => i.SetKey(Key.Left, true), static i => i.SetKey(Key.Left, false), static _ => { }, static _ => { },
            static i => i.SetKey(Key.Right, true), static i => i.SetKey(Key.Right, false), static _ => { }, static _ => { },
        ];
        // Five rounds run unmeasured first, so that one-time allocations, such as those of first
        // calls and growing buffers, do not count.
        for (var n = 0; n < 40; n++)
        {
            f.Ui.Harness.Frame(pattern[n % pattern.Length]);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The 200 measured frames are 25 full rounds. The counter covers this thread only, so the
        // frames must run on it to be measured.
        for (var n = 0; n < 200; n++)
        {
            f.Ui.Harness.Frame(pattern[n % pattern.Length]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(f.Control.IsEditing);
    }

    /// <summary>
    /// Calls back once per frame with the runtime, from among the components of the scene it
    /// watches.
    /// </summary>
    private sealed class FrameProbe(Action<Runtime> onFrame) : Component
    {
        protected override void OnFrame() => onFrame(Runtime);
    }
}

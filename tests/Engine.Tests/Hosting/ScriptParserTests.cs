/*
 * Checks how ScriptParser turns the JSON text of an automation script into steps, preferences and
 * settings, and how it refuses a bad one. One test reads a long valid script and looks at the
 * properties that each kind of step fills. A theory then feeds in one mistake at a time and
 * compares the message of the ScriptFormatException, since that message is what leads a script's
 * writer to the wrong step and field. The last test checks the length limit of typed text from
 * both sides.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public class ScriptParserTests
{
    [Fact]
    public void Every_step_kind_is_read_with_its_fields()
    {
        // The checks below reach the steps by index, starting at 0, so a step added in the middle
        // shifts the later ones; add new steps at the end.
        var script = ScriptParser.Parse("""
            {
              "prefs": {"Coins": 250, "Volume": {"float": 0.75}},
              "ads": {"fill": false},
              "device": "Desk 1",
              "steps": [
                {"wait": 1.5},
                {"frames": 3},
                {"press": "Start"},
                {"hold": "Gas", "seconds": 2},
                {"down": "Brake"},
                {"up": "Brake"},
                {"pointer": "move", "id": 2, "x": 10, "y": 20.5},
                {"key": "space"},
                {"keyDown": "LEFTSHIFT"},
                {"keyUp": "LeftShift"},
                {"drive": "content/tracks/level-1.json"},
                {"screenshot": "shot.png"},
                {"expect": {"scene": "Menu", "prefs": {"Gone": null, "F": {"float": 2}}, "events": ["level_start", {"name": "x", "params": {"n": 1, "s": "a", "b": true}}]}},
                {"until": {"active": ["Winpanel"]}, "timeout": 5},
                {"button": "south"},
                {"buttonDown": "DpadLeft"},
                {"buttonUp": "DPADLEFT"},
                {"hover": "Rate_Us"},
                {"expect": {"focused": "Start"}},
                {"expect": {"focused": null}},
                {"type": "Bay 3 ü"},
                {"drop": "levels/mine.json"},
                {"wheel": -1.5, "x": 300, "y": 200},
                {"pointer": "down", "button": "right", "x": 5, "y": 6},
                {"pointer": "up", "button": "middle", "id": 0, "x": 5, "y": 6}
              ]
            }
            """);

        // A bare whole number becomes an integer preference and {"float": N} a float one, so the
        // type is settled by the script and not by the value. The entries keep the order in which
        // they are written.
        Assert.Equal([new("Coins", PreferenceValue.FromInt(250)), new("Volume", PreferenceValue.FromFloat(0.75f))], script.Prefs);
        Assert.False(script.Ads!.Value.GetProperty("fill").GetBoolean());
        Assert.Equal("Desk 1", script.Device);
        var s = script.Steps;
        // One entry for each of the 25 steps, in script order. Expect and Pointer come three times
        // each because they are tried with different fields. The load step has its own tests in
        // LoadStepTests.
        Assert.Equal(
            [ScriptStepKind.Wait, ScriptStepKind.Frames, ScriptStepKind.Press, ScriptStepKind.Hold, ScriptStepKind.Down, ScriptStepKind.Up,
             ScriptStepKind.Pointer, ScriptStepKind.Key, ScriptStepKind.KeyDown, ScriptStepKind.KeyUp, ScriptStepKind.Drive,
             ScriptStepKind.Screenshot, ScriptStepKind.Expect, ScriptStepKind.Until, ScriptStepKind.Button, ScriptStepKind.ButtonDown,
             ScriptStepKind.ButtonUp, ScriptStepKind.Hover, ScriptStepKind.Expect, ScriptStepKind.Expect, ScriptStepKind.Type, ScriptStepKind.Drop,
             ScriptStepKind.Wheel, ScriptStepKind.Pointer, ScriptStepKind.Pointer],
            s.Select(x => x.Kind));
        // Seconds serves several kinds of step: the length of a wait, the "seconds" of a hold and,
        // further down, the timeout of an until.
        Assert.Equal(1.5f, s[0].Seconds);
        Assert.Equal(3, s[1].FrameCount);
        Assert.Equal(("Gas", 2f), (s[3].Target, s[3].Seconds));
        Assert.Equal((ScriptPointerAction.Move, 2, new Vector2(10, 20.5f)), (s[6].PointerAction, s[6].PointerId, s[6].Position));
        // Key names are matched without regard to case, so "LEFTSHIFT" and "LeftShift" give the
        // same key.
        Assert.Equal([Key.Space, Key.LeftShift, Key.LeftShift], new[] { s[7].Key, s[8].Key, s[9].Key });
        var expect = s[12].Expectation!;
        // In an expectation a null is kept as an entry with a null value, so "Gone" is not
        // dropped. The top-level prefs of a script refuse null, as a row of the theory below
        // shows.
        Assert.Equal([null, PreferenceValue.FromFloat(2f)], expect.Prefs.Select(p => p.Value));
        // An event can be a plain name, as Events[0] is, or an object with params. The text form
        // shows the parameters in written order with their types still visible: 1 bare, "a" in
        // quotes, true as a word.
        Assert.Equal("x(n=1, s=\"a\", b=true)", expect.Events[1].ToString());
        Assert.Equal((5f, "Winpanel"), (s[13].Seconds, s[13].Expectation!.Active[0]));
        // Gamepad buttons ignore case too: "south" and "DPADLEFT" are both found.
        Assert.Equal([GamepadButton.South, GamepadButton.DpadLeft, GamepadButton.DpadLeft], new[] { s[14].Button, s[15].Button, s[16].Button });
        // Target holds the main text of a step, whatever it means there: an object's name here,
        // the typed text and the dropped path further down.
        Assert.Equal("Rate_Us", s[17].Target);
        Assert.Equal((true, "Start"), (s[18].Expectation!.ChecksFocus, s[18].Expectation!.Focused));
        // A focus of null is a real check, that nothing has the focus. Focused alone could not
        // tell it from a missing field, so ChecksFocus says whether "focused" was written at all;
        // the expectation of step 12 leaves it out and gets false.
        Assert.Equal((true, null), (s[19].Expectation!.ChecksFocus, s[19].Expectation!.Focused));
        Assert.False(expect.ChecksFocus);
        Assert.Equal(("Bay 3 ü", "levels/mine.json"), (s[20].Target, s[21].Target));
        // Notches keeps sign and fraction of the wheel value, and the position is stored as for a
        // pointer step.
        Assert.Equal((-1.5f, new Vector2(300, 200)), (s[22].Notches, s[22].Position));
        // Left is 0, right is 1 and middle is 2. Step 6 names no button and gets 0, although its
        // pointer id is 2; only naming a button for a pointer other than 0 is refused.
        Assert.Equal((0, 1, 2), (s[6].MouseButton, s[23].MouseButton, s[24].MouseButton));
    }

    [Theory]
    [InlineData("""{"steps": [{"wait": 1},""", "not valid JSON (line 1")]
    [InlineData("""[1, 2]""", "the script must be a JSON object")]
    [InlineData("""{"step": []}""", "unknown field \"step\" at the top level")]
    [InlineData("""{"prefs": {"Coins": 1.5}}""", "prefs.Coins must be an integer or {\"float\": N}, got the number 1.5")]
    [InlineData("""{"prefs": {"Coins": null}}""", "prefs.Coins must be an integer")]
    [InlineData("""{"steps": [{"wait": 1}, {"jump": 2}]}""", "step 1: unknown step \"jump\"")]
    [InlineData("""{"steps": [{}]}""", "step 0: empty step")]
    [InlineData("""{"steps": [{"wait": 1, "press": "A"}]}""", "step 0: has both \"wait\" and \"press\"")]
    [InlineData("""{"steps": [{"wait": "1"}]}""", "step 0 (wait): field \"wait\" must be a number, got the text \"1\"")]
    [InlineData("""{"steps": [{"wait": -1}]}""", "step 0 (wait): field \"wait\" must be a number of at least 0")]
    [InlineData("""{"steps": [{"frames": 2.5}]}""", "step 0 (frames): field \"frames\" must be a whole number")]
    [InlineData("""{"steps": [{"press": 3}]}""", "step 0 (press): field \"press\" must be a non-empty text, got the number 3")]
    [InlineData("""{"steps": [{"hold": "Gas"}]}""", "step 0 (hold): missing field \"seconds\"")]
    [InlineData("""{"steps": [{"hold": "Gas", "seconds": 1, "secs": 2}]}""", "step 0 (hold): unknown field \"secs\"")]
    [InlineData("""{"steps": [{"pointer": "drag", "x": 1, "y": 1}]}""", "step 0 (pointer): field \"pointer\" must be \"down\", \"move\" or \"up\"")]
    [InlineData("""{"steps": [{"pointer": "down", "x": 1}]}""", "step 0 (pointer): missing field \"y\"")]
    [InlineData("""{"steps": [{"pointer": "down", "id": -1, "x": 1, "y": 1}]}""", "step 0 (pointer): field \"id\" must be a whole number")]
    [InlineData("""{"steps": [{"frames": 1}, {"key": "Spacebar"}]}""", "step 1 (key): field \"key\": unknown key \"Spacebar\"")]
    [InlineData("""{"steps": [{"keyDown": "None"}]}""", "step 0 (keyDown): field \"keyDown\": unknown key \"None\"")]
    [InlineData("""{"steps": [{"keyUp": "5"}]}""", "step 0 (keyUp): field \"keyUp\": unknown key \"5\"")]
    [InlineData("""{"steps": [{"button": "A"}]}""", "step 0 (button): field \"button\": unknown gamepad button \"A\" (buttons are South, East")]
    [InlineData("""{"steps": [{"buttonDown": 1}]}""", "step 0 (buttonDown): field \"buttonDown\" must be a gamepad button name, got the number 1")]
    [InlineData("""{"steps": [{"hover": ""}]}""", "step 0 (hover): field \"hover\" must be a non-empty text")]
    [InlineData("""{"steps": [{"type": ""}]}""", "step 0 (type): field \"type\" must be a non-empty text")]
    [InlineData("""{"steps": [{"type": "a\nb"}]}""", "step 0 (type): field \"type\" holds the control character U+000A; type printable text, and press Enter")]
    [InlineData("""{"steps": [{"type": "Bay", "x": 1}]}""", "step 0 (type): unknown field \"x\"")]
    [InlineData("""{"steps": [{"drop": 1}]}""", "step 0 (drop): field \"drop\" must be a non-empty text, got the number 1")]
    [InlineData("""{"steps": [{"wheel": 1, "x": 10}]}""", "step 0 (wheel): missing field \"y\"")]
    [InlineData("""{"steps": [{"wheel": "up", "x": 1, "y": 1}]}""", "step 0 (wheel): field \"wheel\" must be a number, got the text \"up\"")]
    [InlineData("""{"steps": [{"pointer": "down", "button": "back", "x": 1, "y": 1}]}""", "step 0 (pointer): field \"button\" must be \"left\", \"right\" or \"middle\", got the text \"back\"")]
    [InlineData("""{"steps": [{"pointer": "down", "id": 2, "button": "right", "x": 1, "y": 1}]}""", "step 0 (pointer): field \"button\" is for pointer 0, the mouse; pointer 2 is a touch")]
    [InlineData("""{"steps": [{"expect": {"focused": 3}}]}""", "step 0 (expect): field \"expect.focused\" must be a text, got the number 3")]
    [InlineData("""{"steps": [{"expect": {}}]}""", "step 0 (expect): field \"expect\" is empty")]
    [InlineData("""{"steps": [{"expect": {"scenes": "Menu"}}]}""", "step 0 (expect): unknown field \"expect.scenes\"")]
    [InlineData("""{"steps": [{"expect": {"active": "Winpanel"}}]}""", "step 0 (expect): field \"expect.active\" must be an array of object names")]
    [InlineData("""{"steps": [{"expect": {"text": {"coinsText": 5}}}]}""", "step 0 (expect): field \"expect.text.coinsText\" must be a text, got the number 5")]
    [InlineData("""{"steps": [{"expect": {"prefs": {"Coins": "5"}}}]}""", "step 0 (expect): field \"expect.prefs.Coins\" must be an integer or {\"float\": N} or null")]
    [InlineData("""{"steps": [{"expect": {"events": [{"params": {}}]}}]}""", "step 0 (expect): missing field \"expect.events[0].name\"")]
    [InlineData("""{"steps": [{"expect": {"events": [{"name": "a", "params": {"x": 1.5}}]}}]}""", "step 0 (expect): field \"expect.events[0].params.x\" must be an integer, a text or a boolean")]
    [InlineData("""{"steps": [{"until": {"scene": "Menu"}}]}""", "step 0 (until): missing field \"timeout\"")]
    [InlineData("""{"steps": [{"until": {"scene": 1}, "timeout": 2}]}""", "step 0 (until): field \"until.scene\" must be a text")]
    [InlineData("""{"steps": [{"until": {"scene": "Menu"}, "timeout": 0}]}""", "step 0 (until): field \"timeout\" must be a number above 0")]
    [InlineData("""{"steps": [{"press": "\ud800"}]}""", "step 0: field \"press\" holds an escape that is half a character")]
    [InlineData("""{"steps": [{"wait": 1}, {"expect": {"text": {"coinsText": "a\udc00b"}}}]}""", "step 1: field \"expect.text.coinsText\" holds an escape")]
    [InlineData("""{"steps": [{"expect": {"active": ["\ud800"]}}]}""", "step 0: field \"expect.active[0]\" holds an escape")]
    [InlineData("""{"steps": [{"\ud800": 1}]}""", "step 0: field \"(a field name)\" holds an escape")]
    [InlineData("""{"device": "\udfff"}""", "field \"device\" holds an escape")]
    [InlineData("""{"prefs": {"\ud800": 1}}""", "field \"prefs (a field name)\" holds an escape")]
    [InlineData("""{"ads": {"fill": "yes"}}""", "field \"ads\": \"fill\" must be true or false")]
    [InlineData("""{"ads": {"fil": true}}""", "field \"ads\": unknown ad setting \"fil\"")]
    [InlineData("""{"ads": {"videoSeconds": -1}}""", "field \"ads\": \"videoSeconds\" must be a number of seconds")]
    public void A_malformed_script_is_rejected_with_a_message_naming_the_step_and_field(string json, string expected)
    {
        // Assert.Throws wants exactly this type, so an exception of the JSON reader that came
        // through unchanged would fail the first row.
        var e = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse(json));
        // Only a part of the message has to match, so a row can leave out the tail, such as the
        // list of button names.
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_type_step_holds_at_most_what_one_frame_carries()
    {
        // The input follows the constant, but the message below spells out 256 and 257, so a
        // change of MaxTypedCharacters has to be made there as well.
        var longest = new string('a', InputState.MaxTypedCharacters);
        Assert.Equal(longest, ScriptParser.Parse($$"""{"steps": [{"type": "{{longest}}"}]}""").Steps[0].Target);

        // One more character, the "b", takes the text from 256 to 257. It is refused as a whole
        // and not cut to the limit.
        var e = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse($$"""{"steps": [{"type": "{{longest}}b"}]}"""));
        Assert.Equal($"step 0 (type): field \"type\" holds 257 characters; one step types at most 256 (split it into several steps)", e.Message);
    }
}

/*
 * Tests the table that maps each action to a key, an alternative key and a gamepad button, both in
 * memory and through its JSON file. Tests of the rules start from Defaults, while those about the
 * file use Load, which opens the same scratch path each time, so a second Load sees what the first
 * one saved. Warnings written to the log are gathered in _warnings as the evidence of how damaged
 * entries were treated. The shared rule, checked by AssertEveryKeyOnce, is that no key or button
 * sits in two slots.
 */
using Engine.Input;
using Engine.Services;
using Game.Controls.Bindings;

namespace Game.Tests.Controls;

public sealed class ControlBindingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToConsole = false };
    private readonly List<string> _warnings = [];

    /// <summary>
    /// The handler is attached before any test calls Load, so warnings raised while the file is
    /// being read are caught too.
    /// </summary>
    public ControlBindingsTests() => _log.LineWritten += (level, line) =>
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(line);
        }
    };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string FilePath => _folder.File(ControlBindings.FileName);

    private ControlBindings Load() => new(FilePath, _log, null);

    /// <summary>
    /// In the third row Gear's empty alternative slot takes W, so Accelerate's main key gets that
    /// emptiness, Key.None. In the last row both slots belong to Accelerate, and W and Up simply
    /// trade places.
    /// </summary>
    [Theory]
    // action, slot, new key: the action that held it and its slot, and the key that slot holds afterwards
    [InlineData(ControlAction.Accelerate, BindingSlot.Key, Key.S, ControlAction.Brake, BindingSlot.Key, Key.W)]
    [InlineData(ControlAction.Accelerate, BindingSlot.Key, Key.Down, ControlAction.Brake, BindingSlot.AltKey, Key.W)]
    [InlineData(ControlAction.Gear, BindingSlot.AltKey, Key.W, ControlAction.Accelerate, BindingSlot.Key, Key.None)]
    [InlineData(ControlAction.Accelerate, BindingSlot.AltKey, Key.W, ControlAction.Accelerate, BindingSlot.Key, Key.Up)]
    public void A_key_another_slot_holds_is_swapped_with_the_old_key_so_no_key_is_on_two_actions(
        ControlAction action, BindingSlot slot, Key key, ControlAction other, BindingSlot otherSlot, Key otherGets)
    {
        var bindings = ControlBindings.Defaults();
        var before = bindings.Version;

        var swapped = bindings.Assign(action, slot, key);

        // Assign returns the action and slot that held the key before.
        Assert.Equal((other, otherSlot), swapped);
        Assert.Equal(key, bindings[action].KeyIn(slot));
        Assert.Equal(otherGets, bindings[other].KeyIn(otherSlot));
        Assert.True(bindings.Version > before);
        AssertEveryKeyOnce(bindings);
    }

    [Fact]
    public void A_gamepad_button_another_action_holds_is_swapped_and_a_free_key_changes_nothing_else()
    {
        var bindings = ControlBindings.Defaults();

        // Accelerate gives up South for West, so Brake must end up with South.
        Assert.Equal((ControlAction.Brake, BindingSlot.Gamepad), bindings.Assign(ControlAction.Accelerate, GamepadButton.West));
        Assert.Equal(GamepadButton.West, bindings[ControlAction.Accelerate].Button);
        Assert.Equal(GamepadButton.South, bindings[ControlAction.Brake].Button);

        var brake = bindings[ControlAction.Brake];
        // No slot holds I, so there is nothing to swap and the result is null. Brake's whole
        // binding is compared, to catch a change in any of its slots.
        Assert.Null(bindings.Assign(ControlAction.Accelerate, BindingSlot.Key, Key.I));
        Assert.Equal(brake, bindings[ControlAction.Brake]);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    [InlineData(Key.None)]
    public void Escape_and_the_windows_keys_are_refused(Key key)
    {
        var bindings = ControlBindings.Defaults();
        var version = bindings.Version;

        // Null is also the answer for a free key, so the unchanged key and version are what show
        // that the assignment was refused.
        Assert.Null(bindings.Assign(ControlAction.Accelerate, BindingSlot.Key, key));
        Assert.Equal(Key.W, bindings[ControlAction.Accelerate].Key);
        Assert.Equal(version, bindings.Version);
    }

    [Fact]
    public void Changes_are_kept_in_the_file_and_reset_to_defaults_keeps_the_defaults()
    {
        var bindings = Load();
        // There is no separate save: each assignment has to reach the file by itself, or the
        // second Load would not see it.
        bindings.Assign(ControlAction.Accelerate, BindingSlot.Key, Key.I);
        bindings.Assign(ControlAction.Boost, GamepadButton.Start);

        var again = Load();
        Assert.Equal(new ActionBinding(Key.I, Key.Up, GamepadButton.South), again[ControlAction.Accelerate]);
        Assert.Equal(GamepadButton.Start, again[ControlAction.Boost].Button);

        again.ResetToDefaults();
        // A third load shows that the reset was written to the file and not just applied in
        // memory.
        var reset = Load();
        foreach (var action in ControlBindings.Actions)
        {
            Assert.Equal(ControlBindings.DefaultOf(action), reset[action]);
        }

        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The damage ranges from a file that does not parse to a single bad value or an unknown
    /// action. F12 is a real key, but one that Assign refuses, and the file may not bring it in
    /// either.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("[1, 2]", "does not hold an object")]
    [InlineData("""{"accelerate": "W"}""", "accelerate\" is not an object")]
    [InlineData("""{"accelerate": {"key": "Banana"}}""", "accelerate.key is \"Banana\"")]
    [InlineData("""{"accelerate": {"key": 7}}""", "accelerate.key is 7")]
    [InlineData("""{"accelerate": {"key": "F12"}}""", "accelerate.key is \"F12\"")]
    [InlineData("""{"accelerate": {"gamepad": "Trigger"}}""", "accelerate.gamepad is \"Trigger\"")]
    [InlineData("""{"honk": {"key": "H"}}""", "\"honk\" is no action")]
    public void A_damaged_file_or_entry_falls_back_to_the_defaults_with_a_warning(string file, string warning)
    {
        File.WriteAllText(FilePath, file);

        var bindings = Load();

        Assert.Contains(_warnings, w => w.Contains(warning, StringComparison.Ordinal));
        foreach (var action in ControlBindings.Actions)
        {
            Assert.Equal(ControlBindings.DefaultOf(action), bindings[action]);
        }
    }

    [Fact]
    public void A_bad_entry_costs_only_its_own_slot_and_a_key_bound_twice_stays_with_the_first_action()
    {
        File.WriteAllText(FilePath, """
            {"accelerate": {"key": "I", "altKey": "Banana", "gamepad": null},
             "brake": {"key": "K", "altKey": "I"},
             "gear": {"key": "T"}}
            """);

        var bindings = Load();

        Assert.Equal(new ActionBinding(Key.I, Key.Up, null), bindings[ControlAction.Accelerate]);
        Assert.Equal(new ActionBinding(Key.K, Key.Down, GamepadButton.West), bindings[ControlAction.Brake]);
        Assert.Equal(Key.T, bindings[ControlAction.Gear].Key);
        // One warning is for Banana and one for the second I; the null button is a valid choice
        // and adds none.
        Assert.Equal(2, _warnings.Count);
        AssertEveryKeyOnce(bindings);
    }

    [Fact]
    public void The_engines_back_key_follows_the_pause_action()
    {
        var input = new InputState();
        // Given the input state, the bindings pass the pause key and button on to it as its back
        // key and button.
        var bindings = new ControlBindings(null, null, input);
        bindings.Assign(ControlAction.Pause, BindingSlot.Key, Key.P);
        bindings.Assign(ControlAction.Pause, GamepadButton.Start);

        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        input.EndFrame();
        // With Pause moved to P, Escape must no longer count as the back key.
        Assert.False(input.BackKeyDown);

        input.BeginFrame();
        input.SetKey(Key.P, true);
        input.EndFrame();
        Assert.True(input.BackPressed);

        // The reset has to reach the input state as well, or P would go on acting as the back key.
        bindings.ResetToDefaults();
        Assert.Equal((Key.Escape, GamepadButton.East), (input.BackKey, input.BackButton));
    }

    private static void AssertEveryKeyOnce(ControlBindings bindings)
    {
        var keys = new List<Key>();
        var buttons = new List<GamepadButton>();
        foreach (var action in ControlBindings.Actions)
        {
            var b = bindings[action];
            // Key.None is left out because several slots may be empty at once. Both key slots go
            // into one list, so a key used twice within a single action is caught too.
            keys.AddRange(new[] { b.Key, b.AltKey }.Where(k => k != Key.None));
            if (b.Button is { } button)
            {
                buttons.Add(button);
            }
        }

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
    }
}

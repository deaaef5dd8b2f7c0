/*
 * Drives a KeyboardDriveButtons component with scripted key changes and checks the pressing flag
 * of its three ControllerButtons. Play turns a short script into input frames and runs the runtime
 * once for each, so the component sees key edges as it would in play. Key state lives in the
 * runtime and carries over between Play calls, which is why tests release keys explicitly.
 */
using Engine.Core;
using Engine.Input;
using Game.Controls.Bindings;
using Game.Vehicle;
using Game.VehiclePackage;

namespace Game.Tests.Vehicle;

public sealed class KeyboardDriveButtonsTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly KeyboardDriveButtons _keys;

    public KeyboardDriveButtonsTests()
    {
        var o = _runtime.CreateObject("Keys");
        _keys = o.AddComponent(new KeyboardDriveButtons
        {
            leftButton = new ControllerButton(),
            rightButton = new ControllerButton(),
            nitroButton = new ControllerButton(),
        });
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>Frames separated by ";", each a list of keys going down ("+W") or up ("-Up").</summary>
    private void Play(string frames)
    {
        foreach (var frame in frames.Split(';'))
        {
            // Changes must fall between BeginFrame and EndFrame to belong to this frame; RunFrame
            // then lets the component react. "+A;;" splits into three frames, the last two empty,
            // so A stays down with no new edge.
            _runtime.Input.BeginFrame();
            foreach (var change in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                _runtime.Input.SetKey(Enum.Parse<Key>(change[1..]), change[0] == '+');
            }

            _runtime.Input.EndFrame();
            _runtime.RunFrame(1f / 60f);
        }
    }

    /// <summary>
    /// The last edge decides, not what is held: in "+A;+Left;-Left" A is still down, yet the button
    /// ends released. When one key rises and the other falls in the same frame, as in "+A;-A
    /// +Left", the press wins.
    /// </summary>
    [Theory]
    [InlineData("+A", true)]
    [InlineData("+Left;-Left", false)]
    [InlineData("+A;+Left;-Left", false)]
    [InlineData("+A +Left;-A", false)]
    [InlineData("+A;-A +Left", true)]
    [InlineData("+A;;", true)]
    public void A_key_of_the_row_going_down_presses_its_button_and_one_going_up_releases_it_even_while_the_other_is_held(string frames, bool pressed)
    {
        Play(frames);

        Assert.Equal(pressed, _keys.leftButton!.pressing);
    }

    [Theory]
    [InlineData("W", "none")] // the pedals reach the package's cars through the driving hub
    [InlineData("S", "none")]
    [InlineData("A", "left")]
    [InlineData("Left", "left")]
    [InlineData("D", "right")]
    [InlineData("Right", "right")]
    [InlineData("F", "nitro")]
    public void Each_row_drives_its_own_button_only(string key, string button)
    {
        Play("+" + key);

        var buttons = new Dictionary<string, ControllerButton>
        {
            ["left"] = _keys.leftButton!,
            ["right"] = _keys.rightButton!,
            ["nitro"] = _keys.nitroButton!,
        };
        foreach (var (name, b) in buttons)
        {
            // "none" matches no name in the dictionary, so for the pedal keys all three buttons
            // must stay up.
            Assert.Equal(name == button, b.pressing);
        }

        Play("-" + key);
        Assert.All(buttons.Values, b => Assert.False(b.pressing));
    }

    [Fact]
    public void A_rebound_boost_key_presses_the_boost_and_the_old_one_no_longer_does()
    {
        var bindings = new ControlBindings(null, null, null);
        bindings.Assign(ControlAction.Boost, BindingSlot.Key, Key.G);
        // Registered after the component was added, so the component has to pick the bindings up
        // later than its own creation.
        _runtime.Services.Set(bindings);

        Play("+F");
        Assert.False(_keys.nitroButton!.pressing);
        Play("-F;+G");
        Assert.True(_keys.nitroButton.pressing);
    }
}

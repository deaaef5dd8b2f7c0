using Engine.Core;
using Engine.Input;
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
            raceButton = new ControllerButton(),
            brakeButton = new ControllerButton(),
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
            _runtime.Input.BeginFrame();
            foreach (var change in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                _runtime.Input.SetKey(Enum.Parse<Key>(change[1..]), change[0] == '+');
            }

            _runtime.Input.EndFrame();
            _runtime.RunFrame(1f / 60f);
        }
    }

    [Theory]
    [InlineData("+W", true)]
    [InlineData("+Up;-Up", false)]
    [InlineData("+W;+Up;-Up", false)]
    [InlineData("+W +Up;-W", false)]
    [InlineData("+W;-W +Up", true)]
    [InlineData("+W;;", true)]
    public void A_key_of_the_row_going_down_presses_the_accelerator_and_one_going_up_releases_it_even_while_the_other_is_held(string frames, bool pressed)
    {
        Play(frames);

        Assert.Equal(pressed, _keys.raceButton!.pressing);
    }

    [Theory]
    [InlineData("S", "brake")]
    [InlineData("Down", "brake")]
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
            ["race"] = _keys.raceButton!,
            ["brake"] = _keys.brakeButton!,
            ["left"] = _keys.leftButton!,
            ["right"] = _keys.rightButton!,
            ["nitro"] = _keys.nitroButton!,
        };
        foreach (var (name, b) in buttons)
        {
            Assert.Equal(name == button, b.pressing);
        }

        Play("-" + key);
        Assert.False(buttons[button].pressing);
    }
}

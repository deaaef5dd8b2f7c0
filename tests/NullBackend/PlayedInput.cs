using System.Numerics;
using Engine.Backend;
using Engine.Input;

namespace NullBackend;

/// <summary>
/// Devices that play back what a test set up, frame by frame (counting from 1): keys held over a span of
/// frames, mouse clicks at window positions (pixels from the top-left, as a window reports them), text
/// typed and files dropped, and whatever else a frame's devices say.
/// </summary>
public sealed class PlayedInput : IInputSource
{
    private readonly List<(Key Key, int From, int To)> _keys = [];
    private readonly List<(Vector2 At, int Frame)> _clicks = [];
    private readonly List<(Key Key, int Frame)> _taps = [];
    private readonly List<(string Text, int Frame)> _typed = [];
    private readonly List<(string Path, int Frame)> _drops = [];
    private readonly Dictionary<int, Action<DeviceReadings>> _frames = [];
    private int _frame;

    public void HoldKey(Key key, int fromFrame, int toFrame) => _keys.Add((key, fromFrame, toFrame));

    /// <summary>A key pressed and let go again between two readings: pressed on <paramref name="frame"/>, never held.</summary>
    public void TapKey(Key key, int frame) => _taps.Add((key, frame));

    /// <summary>The left button is down on <paramref name="frame"/> and up on the next.</summary>
    public void Click(Vector2 windowPosition, int frame) => _clicks.Add((windowPosition, frame));

    /// <summary>Characters typed on <paramref name="frame"/>, reported one code point at a time as a window's text input does.</summary>
    public void Type(string text, int frame) => _typed.Add((text, frame));

    /// <summary>A file dropped onto the window on <paramref name="frame"/>.</summary>
    public void Drop(string path, int frame) => _drops.Add((path, frame));

    /// <summary>Anything else the devices report on <paramref name="frame"/> (a gamepad, the accelerometer, the wheel).</summary>
    public void OnFrame(int frame, Action<DeviceReadings> read) => _frames[frame] = read;

    public void Read(DeviceReadings readings)
    {
        _frame++;
        if (_frames.TryGetValue(_frame, out var read))
        {
            read(readings);
        }

        foreach (var (key, from, to) in _keys)
        {
            if (_frame >= from && _frame <= to)
            {
                readings.SetKey(key, held: true, pressed: _frame == from);
            }
        }

        foreach (var (key, frame) in _taps)
        {
            if (_frame == frame)
            {
                readings.SetKey(key, held: false, pressed: true);
            }
        }

        foreach (var (text, frame) in _typed)
        {
            if (_frame == frame)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    readings.AddTypedCharacter(rune.Value);
                }
            }
        }

        foreach (var (path, frame) in _drops)
        {
            if (_frame == frame)
            {
                readings.AddDroppedFile(path);
            }
        }

        foreach (var (at, frame) in _clicks)
        {
            if (_frame == frame || _frame == frame + 1)
            {
                readings.SetMouse(at, left: _frame == frame, right: false, middle: false);
            }
        }
    }
}

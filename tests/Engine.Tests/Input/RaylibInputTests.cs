/*
 * Checks the mapping between engine keys and device keys in both directions, and the accelerometer
 * reading made from a gamepad stick. Both are static functions of RaylibInput, so no window or
 * device is opened here.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Tests.Input;

public class RaylibInputTests
{
    [Fact]
    public void Every_engine_key_reads_its_own_device_key()
    {
        // Add returns false for a device key already seen, which catches two engine keys mapped to
        // one.
        var seen = new HashSet<KeyboardKey>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }

            var device = RaylibInput.KeyFor(key);
            Assert.NotEqual(KeyboardKey.Null, device);
            Assert.True(seen.Add(device), $"{key} shares {device} with another key");
            Assert.Equal(key, RaylibInput.KeyOf((int)device));   // and a queued press of it reads as that key
        }

        Assert.Equal(KeyboardKey.Escape, RaylibInput.KeyFor(Key.Escape));
        Assert.Equal(KeyboardKey.Seven, RaylibInput.KeyFor(Key.Digit7));
        Assert.Equal(KeyboardKey.F12, RaylibInput.KeyFor(Key.F12));
        Assert.Equal(Key.None, RaylibInput.KeyOf((int)KeyboardKey.Insert));
    }

    /// <summary>
    /// Inside the unit circle x and y pass through and z is -sqrt(1 - x² - y²), so -0.6 gives -0.8.
    /// Stick (3, 4) has length 5 and shrinks to (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(-0.6f, 0f, -0.6f, 0f, -0.8f)]
    [InlineData(0f, 0.6f, 0f, 0.6f, -0.8f)]
    [InlineData(3f, 4f, 0.6f, 0.8f, 0f)]
    public void The_left_stick_tilts_the_accelerometer_like_a_phone_held_flat(float sx, float sy, float x, float y, float z)
    {
        var reading = RaylibInput.TiltFromStick(new Vector2(sx, sy));
        Assert.Equal(x, reading.X, 4);
        Assert.Equal(y, reading.Y, 4);
        Assert.Equal(z, reading.Z, 4);
        Assert.Equal(1f, reading.Length(), 4);
    }
}

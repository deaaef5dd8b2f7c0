/*
 * Presses M three times on a soundtest component holding two clips and records which clip its
 * AudioSource carries after each press. Frame feeds one key state and runs one frame, so a press
 * is a down frame followed by an up frame. The slider's value is set before the first press, since
 * playback must take its pitch from it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

public sealed class SoundTestTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void M_plays_the_clips_in_turn_starting_over_after_the_last_at_the_sliders_pitch()
    {
        var o = _runtime.CreateObject("Sound test");
        var source = o.AddComponent<AudioSource>();
        var clips = new List<AudioClip> { AudioClip.FromSamples("a", [0f, 0f], 8000), AudioClip.FromSamples("b", [0f, 0f], 8000) };
        var slider = _runtime.CreateObject("Pitch").AddComponent(new Slider { MinValue = 0.5f, MaxValue = 2f });
        slider.Value = 1.5f;
        var trial = o.AddComponent(new soundtest { audioClips = clips, slider = slider });

        var played = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Frame(true);
            played.Add(source.Clip!.Name);
            // Without this release M would stay held, and the next pass would bring no new
            // key-down.
            Frame(false);
        }

        Assert.Equal(["a", "b", "a"], played);
        // Three plays over two clips wrap once and leave the counter one past the "a" just played.
        Assert.Equal(1, trial.clipCounter);
        Assert.Equal(1.5f, source.Pitch);
    }

    private void Frame(bool m)
    {
        _runtime.Input.BeginFrame();
        _runtime.Input.SetKey(Key.M, m);
        _runtime.Input.EndFrame();
        _runtime.RunFrame(1f / 60f);
    }
}

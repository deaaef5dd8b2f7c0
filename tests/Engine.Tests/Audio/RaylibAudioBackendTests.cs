using Engine.Audio;
using Engine.Core;
using Engine.Raylib.Audio;
using Xunit.Abstractions;

namespace Engine.Tests.Audio;

/// <summary>
/// Drives the real sound backend. No window is needed: the audio device opens without one. With ALSA's
/// null device (~/.asoundrc: <c>pcm.!default { type null }</c>) the device opens and the real playing
/// path runs silently; without any device the backend must stay harmless. Both paths are checked here,
/// whichever the machine offers.
/// </summary>
[Collection("Window")]
public class RaylibAudioBackendTests(ITestOutputHelper output)
{
    [Fact]
    public void Playing_overlapping_one_shots_and_a_pitched_loop_on_the_real_backend_never_crashes()
    {
        using var runtime = new Runtime();
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();
        var engine = runtime.CreateObject("Engine").AddComponent<AudioSource>();
        // Long enough that none of the copies can finish while the test counts them, even on a loaded machine.
        var click = Tone("click", 1f);
        var backend = new RaylibAudioBackend();

        backend.Initialize(runtime);
        output.WriteLine(backend.IsAudible ? "audio device opened: the real path ran" : "no audio device: the silent path ran");
        Assert.Same(backend, runtime.Audio.Backend);

        // More overlapping one-shots of one clip than it has sound copies, some before the device saw a frame.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(click, 0.5f);
        }

        if (backend.IsAudible)
        {
            // Several copies of the clip really sound at once, and the pool of copies stays bounded.
            var sounding = 0;
            for (var i = 0; i < runtime.Audio.VoiceCount; i++)
            {
                sounding += runtime.Audio.GetVoice(i).BackendState is null ? 0 : 1;
            }

            Assert.InRange(sounding, 2, 9);
        }

        engine.Clip = Tone("engine", 0.5f);
        engine.Loop = true;
        engine.Play();
        for (var frame = 0; frame < 40; frame++)
        {
            engine.Pitch = 0.5f + (frame * 0.05f);
            engine.Volume = frame / 40f;
            if (frame == 10)
            {
                engine.Pause();
            }

            if (frame == 15)
            {
                engine.UnPause();
            }

            runtime.RunFrame(1f / 60f);
            backend.Update();
        }

        Assert.True(engine.IsPlaying);
        if (backend.IsAudible)
        {
            Assert.NotNull(runtime.Audio.GetVoice(runtime.Audio.VoiceCount - 1).BackendState);
        }

        source.Stop();
        backend.Shutdown();
        Assert.Same(runtime.Audio.Recorder, runtime.Audio.Backend);
        Assert.False(engine.IsPlaying);

        // After shutdown the runtime carries on silently.
        source.PlayOneShot(click);
        runtime.RunFrame(1f / 60f);
        var said = runtime.Log.Lines.Count(l => l.Contains("audio device", StringComparison.Ordinal));
        Assert.Equal(1, said);
    }

    private static AudioClip Tone(string name, float seconds)
    {
        var samples = new float[(int)(seconds * 22050)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.2f * MathF.Sin(i * 0.1f);
        }

        return AudioClip.FromSamples(name, samples, 22050);
    }
}

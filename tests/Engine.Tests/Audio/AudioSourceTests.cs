/*
 * Checks how an audio source starts, mixes, pauses and ends its voices, as counted by the
 * runtime's audio system and as seen by a recording backend. Each test owns an AudioTestScene,
 * gives its source silent clips of known length, triggers playback, usually moves time on frame by
 * frame, and then reads the voice count, the source's state or the recorder's list. A clip reaches
 * its natural end as frames run, so such tests must run long enough, while Stop and deactivating
 * the object show their effect with no frame in between.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The 0.5 s clip ends after 0.5 / pitch seconds: 0.5, 0.25 and 1 s in these cases. The two
    /// times bracket that end by at least 0.05 s, which is wider than a frame of 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0.6f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.9f, 1.1f)]
    public void A_clip_that_does_not_loop_stops_playing_when_it_ends_at_its_pitch(float pitch, float stillPlayingAt, float endedBy)
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("beep", 0.5f);
        scene.Source.Pitch = pitch;
        scene.Source.Play();
        scene.Runtime.RunFrame(AudioTestScene.Frame);

        scene.RunSeconds(stillPlayingAt);
        Assert.True(scene.Source.IsPlaying);
        scene.RunSeconds(endedBy - stillPlayingAt);
        Assert.False(scene.Source.IsPlaying);
        // The ended voice must also be given back, or finished sounds would use up the limited
        // number of voices.
        Assert.Equal(0, scene.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length_and_wraps_until_stopped()
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("hum", 0.25f);
        scene.Source.Loop = true;
        scene.Source.Play();

        // One second is four passes of the 0.25 s clip, so a Time still within one clip length
        // shows that the position wraps.
        scene.RunSeconds(1f);
        Assert.True(scene.Source.IsPlaying);
        Assert.InRange(scene.Source.Time, 0f, 0.25f);

        scene.Source.Stop();
        Assert.False(scene.Source.IsPlaying);
        Assert.Equal(0, scene.Runtime.Audio.VoiceCount);
        // One entry after several passes shows that a loop is a single voice and is not started
        // anew on each pass.
        Assert.Single(scene.Recorder.Played);
        Assert.True(scene.Recorder.Played[0].Loop);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_stop_stops_them_all()
    {
        using var scene = new AudioTestScene();
        var click = AudioTestScene.Clip("click", 0.1f);
        scene.Source.Clip = AudioTestScene.Clip("music", 5f);
        scene.Source.Volume = 0.5f;
        scene.Source.Play();
        scene.Source.PlayOneShot(click);
        scene.Source.PlayOneShot(click, 0.5f);
        scene.Runtime.RunFrame(AudioTestScene.Frame);
        // One frame is much shorter than the 0.1 s click, so the first two still sound when this
        // one starts; with the music that makes 4 voices.
        scene.Source.PlayOneShot(click);

        Assert.Equal(4, scene.Runtime.Audio.VoiceCount);
        Assert.Equal(3, scene.Source.PlayingOneShots);
        Assert.Equal(3, scene.Recorder.CountOf("click"));
        // Each volume is the source's times the one-shot's own scale, in call order: 0.5 * 1, 0.5
        // * 0.5, 0.5 * 1.
        Assert.Equal([0.5f, 0.25f, 0.5f], scene.Recorder.Played.Where(p => p.IsOneShot).Select(p => p.Volume));
        Assert.All(scene.Recorder.Played, p => Assert.Equal("Speaker", p.Source));

        // The one-shots end on their own; the main clip goes on.
        scene.RunSeconds(0.2f);
        Assert.Equal(0, scene.Source.PlayingOneShots);
        Assert.True(scene.Source.IsPlaying);

        // A fresh click gives Stop both kinds of voice to end, since the earlier ones have run
        // out.
        scene.Source.PlayOneShot(click);
        scene.Source.Stop();
        Assert.Equal(0, scene.Runtime.Audio.VoiceCount);
        Assert.Equal(0, scene.Source.PlayingOneShots);
    }

    [Fact]
    public void A_source_playing_only_one_shots_is_not_playing_its_main_clip()
    {
        using var scene = new AudioTestScene();
        scene.Source.PlayOneShot(AudioTestScene.Clip("click", 0.1f));

        Assert.False(scene.Source.IsPlaying);
        Assert.Equal(1, scene.Source.PlayingOneShots);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change made before the sound starts, and
    /// the volume expected for a one-shot scale of 0.8. The plain row leaves the scale as it is,
    /// halving the master gives 0.8 * 0.5 = 0.4, and a mute or a zero volume gives 0.
    /// </summary>
    public static TheoryData<string, Action<AudioTestScene>, float> Loudness => new()
    {
        { "plain", _ => { }, 0.8f },
        { "source muted", s => s.Source.Mute = true, 0f },
        { "source volume 0 (the Sound setting off)", s => s.Source.Volume = 0f, 0f },
        { "master volume halved", s => s.Runtime.Audio.MasterVolume = 0.5f, 0.4f },
        { "everything muted", s => s.Runtime.Audio.Muted = true, 0f },
    };

    [Theory]
    [MemberData(nameof(Loudness))]
    public void What_is_heard_combines_source_volume_one_shot_scale_master_volume_and_mutes(string setting, Action<AudioTestScene> apply, float heard)
    {
        using var scene = new AudioTestScene();
        apply(scene);
        scene.Source.PlayOneShot(AudioTestScene.Clip("click", 0.1f), 0.8f);

        // A silent one-shot is still handed to the backend, marked as not audible, so one entry is
        // expected in the zero rows too.
        var played = Assert.Single(scene.Recorder.Played);
        Assert.True(MathF.Abs(heard - played.Volume) < 1e-6f, setting);
        Assert.Equal(heard > 0f, played.IsAudible);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_a_voice_that_is_already_playing()
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("engine", 1f);
        scene.Source.Loop = true;
        scene.Source.Play();
        // This frame lets the voice run with its old values first, so the new ones can arrive only
        // by updating a live voice.
        scene.Runtime.RunFrame(AudioTestScene.Frame);

        scene.Source.Volume = 0.25f;
        scene.Source.Pitch = 2.5f;
        scene.Runtime.RunFrame(AudioTestScene.Frame);

        var voice = scene.Runtime.Audio.GetVoice(0);
        Assert.Equal(0.25f, voice.Volume);
        Assert.Equal(2.5f, voice.Pitch);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_there()
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("tune", 1f);
        scene.Source.Play();
        scene.RunSeconds(0.5f);
        scene.Source.Pause();
        // Time is compared exactly later on: running twice the clip's length while paused must not
        // move it at all.
        var held = scene.Source.Time;

        scene.RunSeconds(2f);
        Assert.False(scene.Source.IsPlaying);
        Assert.True(scene.Source.IsPaused);
        Assert.Equal(held, scene.Source.Time);

        scene.Source.UnPause();
        scene.RunSeconds(0.3f);
        Assert.True(scene.Source.IsPlaying);
        // The margin of 0.05 s on either side of 0.3 s allows for time moving in whole frames. The
        // position stays near 0.8 s, short of the clip's end at 1 s.
        Assert.InRange(scene.Source.Time, held + 0.25f, held + 0.35f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_time_stopped_only_sources_on_unscaled_time_run_on(bool useScaledTime, bool advances)
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("tune", 1f);
        scene.Source.UseScaledTime = useScaledTime;
        scene.Source.Play();
        // Scaled time now stands still, so a source following it stays at its start, while one on
        // unscaled time gets to about 0.5 s and passes the 0.4 s threshold.
        scene.Runtime.Clock.TimeScale = 0f;

        scene.RunSeconds(0.5f);
        Assert.Equal(advances, scene.Source.Time > 0.4f);
    }

    [Fact]
    public void Disabling_the_object_silences_it_and_a_disabled_source_does_not_start()
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("tune", 5f);
        scene.Source.Play();
        scene.Source.PlayOneShot(AudioTestScene.Clip("click", 1f));

        // Main clip and one-shot both go at once. Playing on the inactive object afterwards adds
        // no voice and throws nothing.
        scene.Source.SceneObject.SetActive(false);
        Assert.Equal(0, scene.Runtime.Audio.VoiceCount);
        scene.Source.Play();
        scene.Source.PlayOneShot(scene.Source.Clip);
        Assert.Equal(0, scene.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_start_begins_the_clip_before_the_first_frame_and_a_new_clip_stops_the_old_one()
    {
        using var scene = new AudioTestScene();
        var music = scene.Runtime.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioTestScene.Clip("menu", 5f);
        music.Loop = true;
        // Play is not called here, so the clip can be running after the first frame only because
        // of this flag.
        music.PlayOnStart = true;
        scene.Runtime.RunFrame(AudioTestScene.Frame);
        Assert.True(music.IsPlaying);

        // Assigning a clip ends the old one without starting the new one; a caller who wants it
        // heard must call Play again.
        music.Clip = AudioTestScene.Clip("gameplay", 5f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_flood_of_one_shots_is_capped_by_replacing_the_oldest()
    {
        using var scene = new AudioTestScene();
        var click = AudioTestScene.Clip("click", 1f);
        // No frame runs in the loop, so none of the clicks can have ended by itself and the cap
        // alone keeps the count down.
        for (var i = 0; i < AudioSystem.MaxVoices + 10; i++)
        {
            scene.Source.PlayOneShot(click);
        }

        Assert.Equal(AudioSystem.MaxVoices, scene.Runtime.Audio.VoiceCount);
        Assert.Equal(AudioSystem.MaxVoices, scene.Source.PlayingOneShots);
    }

    [Fact]
    public void A_new_backend_takes_over_the_voices_that_are_playing()
    {
        using var scene = new AudioTestScene();
        scene.Source.Clip = AudioTestScene.Clip("engine", 1f);
        scene.Source.Loop = true;
        scene.Source.Play();
        var next = new RecordingAudioBackend();

        // No frame follows the swap before the check, so the assignment itself must hand the
        // running voice to the new backend.
        scene.Runtime.Audio.Backend = next;

        Assert.Equal("engine", Assert.Single(next.Played).Clip);
        Assert.True(scene.Source.IsPlaying);
    }

    [Fact]
    public void A_headless_run_says_once_that_it_is_silent()
    {
        using var scene = new AudioTestScene();
        scene.Source.PlayOneShot(AudioTestScene.Clip("a", 0.1f));
        // A second sound must not log the notice again.
        scene.Source.PlayOneShot(AudioTestScene.Clip("b", 0.1f));

        Assert.Single(scene.Runtime.Log.Lines, l => l.Contains("no audio device", StringComparison.Ordinal));
    }
}

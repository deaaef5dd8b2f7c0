/*
 * Checks the game's generated sounds by measuring their samples: loudness, clipping, clean starts
 * and ends, seamless loops, length, and when they are made. Most tests are theories that run once
 * per clip name, and Clip() looks the name up in the shared GameSounds, so those clips are
 * generated once. Tests of laziness and repeatability create a new GameSounds instead, because the
 * shared one has already been used.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Content;

public class GameSoundsTests
{
    private static readonly GameSounds Sounds = GameSounds.Shared;

    public static TheoryData<string> AllClips => new(Sounds.All.Select(c => c.Name));

    /// <summary>
    /// The one list that separates loops from one-shots. A new looping sound must be added here, or
    /// it is tested as a one-shot that has to end in silence.
    /// </summary>
    private static readonly string[] LoopNames = ["engine_loop", "sensor_tone", "menu_music", "gameplay_music"];

    public static TheoryData<string> Loops => new(LoopNames);

    /// <summary>
    /// Everything not listed as a loop, so a new one-shot is covered without being named.
    /// </summary>
    public static TheoryData<string> OneShots => new(Sounds.All.Select(c => c.Name).Except(LoopNames));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_sound_is_clearly_audible_and_never_clips(string name)
    {
        var samples = Clip(name).Samples;

        Assert.True(Rms(samples) > 0.03f, $"{name} is nearly silent (RMS {Rms(samples):0.0000})");
        foreach (var s in samples)
        {
            // IsFinite gives NaN and infinity a check of their own, since one such sample is
            // enough to spoil playback.
            Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name} has a sample {s}");
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_in_silence_so_it_never_clicks(string name)
    {
        var samples = Clip(name).Samples;

        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{name} starts at {samples[0]}");
        // The last 5 ms, 220 samples. Loudness is averaged here because a single last sample could
        // be near zero in the middle of a loud wave.
        var tail = samples[^Frames(0.005f)..];
        Assert.True(Rms(tail) < 0.01f, $"{name} ends at RMS {Rms(tail)}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_seam(string name)
    {
        var samples = Clip(name).Samples;

        // No step across the seam is bigger than the steps the sound takes anyway...
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"{name}: the seam jumps by {seam}, more than anywhere else ({largestStep})");

        // ...and the sound across the seam is as loud as across its middle (a bar line, a whole crank turn):
        // no fade at either end, no tail cut off.
        var half = Frames(0.05f);
        var middle = samples.Length / 2;
        // Joins the last and first 50 ms in the order a repeating loop plays them, 2205 samples
        // each. The clip must hold at least twice that number.
        var acrossSeam = Rms([.. samples[^half..], .. samples[..half]]);
        var acrossMiddle = Rms(samples[(middle - half)..(middle + half)]);
        // The loudness may differ by a factor of two either way, which allows for changing notes
        // but catches a fade to silence.
        Assert.InRange(acrossSeam / acrossMiddle, 0.5f, 2f);
    }

    public static TheoryData<string, float, float> DesignedLengths => new()
    {
        { "click", 0.03f, 0.1f },
        { "gear_shift", 0.2f, 0.5f },
        { "hit", 0.3f, 0.8f },
        { "spike_strip", 0.4f, 1f },
        { "coin", 0.3f, 0.7f },
        { "error", 0.2f, 0.5f },
        { "purchase", 0.5f, 1.2f },
        { "level_select", 0.4f, 1f },
        { "victory", 1.5f, 3f },
        { "fail", 1f, 2.5f },
        { "engine_loop", 1f, 4f },
        { "sensor_beep", 0.05f, 0.12f },
        { "sensor_tone", 0.2f, 1f },
        { "menu_music", 16f, 30f },
        { "gameplay_music", 16f, 30f },
    };

    [Theory]
    [MemberData(nameof(DesignedLengths))]
    public void Each_sound_lasts_as_long_as_its_job_needs(string name, float shortest, float longest)
    {
        Assert.InRange(Clip(name).Length, shortest, longest);
    }

    [Fact]
    public void Music_loops_hold_whole_bars_and_the_engine_loop_whole_crank_turns()
    {
        foreach (var theme in new[] { MusicTheme.Menu, MusicTheme.Gameplay })
        {
            var clip = Clip(theme.Name);
            // A remainder would make each repeat start off the beat. The next check compares the
            // bar count as well, since a loop one bar short also divides evenly.
            Assert.Equal(0, clip.FrameCount % theme.FramesPerBar);
            Assert.Equal(theme.Bars, clip.FrameCount / theme.FramesPerBar);
        }

        var cycles = Sounds.EngineLoop.Length * EngineLoopSynth.BaseHz;
        // The length in seconds times turns per second is the number of turns. It has to be whole,
        // or the wave would restart in the middle of a turn.
        Assert.Equal(MathF.Round(cycles), cycles, 3);
    }

    [Fact]
    public void The_music_is_made_only_when_first_heard_or_prepared()
    {
        // A headless run plays the music without a sound device: it must not pay for making it.
        var fresh = new GameSounds();
        // These checks come before fresh.All is read, as that makes every clip. The frame count is
        // available without samples.
        Assert.False(fresh.MenuMusic.HasSamples);
        Assert.False(fresh.GameplayMusic.HasSamples);
        Assert.Equal(MusicTheme.Gameplay.Bars * MusicTheme.Gameplay.FramesPerBar, fresh.GameplayMusic.FrameCount);

        // Preparing (the window's warm-up) makes everything, so the first level does not wait for it.
        Assert.All(fresh.All, clip => Assert.True(clip.HasSamples, clip.Name));
        Assert.Equal(Sounds.GameplayMusic.Samples.ToArray(), fresh.GameplayMusic.Samples.ToArray());
    }

    [Fact]
    public void Sounds_are_made_once_and_the_same_every_time()
    {
        Assert.Same(Sounds.Click, Sounds.Click);
        var fresh = new GameSounds();
        // Compares sample values from two separate instances, so any randomness in the synthesis
        // must repeat exactly.
        Assert.Equal(Sounds.SpikeStrip.Samples.ToArray(), fresh.SpikeStrip.Samples.ToArray());
        Assert.Equal(Sounds.EngineLoop.Samples.ToArray(), fresh.EngineLoop.Samples.ToArray());
        Assert.Equal(Sounds.All.Count, Sounds.All.Select(c => c.Name).Distinct().Count());
    }

    /// <summary>
    /// Single throws for a missing or repeated name, so a misspelled entry in the tables fails its
    /// test.
    /// </summary>
    private static AudioClip Clip(string name) => Sounds.All.Single(c => c.Name == name);

    /// <summary>
    /// Converts seconds to samples at 44100 Hz and drops the fraction: 0.005 s is 220.5, giving
    /// 220.
    /// </summary>
    private static int Frames(float seconds) => (int)(seconds * 44100);

    /// <summary>
    /// Root mean square, a measure of loudness. The sum is a double, so small squares are not lost
    /// over long music clips; an empty span gives NaN, which fails every comparison.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}

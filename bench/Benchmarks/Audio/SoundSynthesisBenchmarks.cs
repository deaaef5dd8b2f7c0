using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Game.Content.Sounds;

namespace Benchmarks.Audio;

/// <summary>How long the game's sounds take to synthesise: all of them, and the two music loops alone.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    public int AllSounds()
    {
        var frames = 0;
        foreach (var clip in new GameSounds().All)
        {
            frames += clip.FrameCount;
        }

        return frames;
    }

    [Benchmark]
    public AudioClip GameplayMusic() => new GameSounds().GameplayMusic;

    [Benchmark]
    public AudioClip EffectsOnly()
    {
        var sounds = new GameSounds();
        _ = sounds.Click;
        _ = sounds.GearShift;
        _ = sounds.Hit;
        _ = sounds.SpikeStrip;
        _ = sounds.Coin;
        _ = sounds.Victory;
        return sounds.Fail;
    }
}

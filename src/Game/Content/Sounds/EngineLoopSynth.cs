namespace Game.Content.Sounds;

/// <summary>
/// The car engine: a warm idle rumble meant to be pitched between 0.5 and 2.5 by speed. Every part of
/// it repeats a whole number of times in the loop, so the end runs into the start without a seam.
/// </summary>
internal static class EngineLoopSynth
{
    /// <summary>Loop length in seconds.</summary>
    public const float Length = 2f;

    /// <summary>Crankshaft frequency at pitch 1: 110 whole cycles in the loop.</summary>
    public const float BaseHz = 55f;

    // Harmonic amplitudes: a four-cylinder's firing sits on the second order.
    private static readonly float[] Harmonics = [0.55f, 1f, 0.35f, 0.45f, 0.16f, 0.2f, 0.07f, 0.09f];

    public static float[] Render()
    {
        var frames = Synth.Frames(Length);
        var samples = new float[frames];
        var noise = LoopedNoise(frames, 900f, 0x5EED_E61u);
        var rumble = LoopedNoise(frames, 60f, 0xB0B_0001u);
        Synth.Normalize(rumble, 1f);
        Synth.Normalize(noise, 1f);
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var w = 2f * MathF.PI * BaseHz * t;
            var tone = 0f;
            for (var h = 0; h < Harmonics.Length; h++)
            {
                // Fixed phase offsets keep the wave from peaking in one sharp spike.
                tone += Harmonics[h] * MathF.Sin(((h + 1) * w) + (h * 1.3f));
            }

            // Combustion: noise bursts on each firing (twice per crank turn), plus a slow wobble (3 cycles per loop).
            var firing = MathF.Pow(0.5f + (0.5f * MathF.Cos(2f * w)), 4f);
            var wobble = 1f + (0.08f * MathF.Sin(2f * MathF.PI * 1.5f * t));
            var x = (0.32f * tone * wobble) + (0.22f * noise[i] * firing) + (0.12f * rumble[i]);
            samples[i] = Synth.Saturate(1.4f * x);
        }

        // Round off the fizz of the saturated noise: two poles, run as a loop so the seam stays closed.
        LowPassLooped(samples, 2500f);
        LowPassLooped(samples, 2500f);
        Synth.Normalize(samples, 0.8f);
        return samples;
    }

    /// <summary>Low-passed noise that is itself a loop.</summary>
    private static float[] LoopedNoise(int frames, float cutoffHz, uint seed)
    {
        var rng = new SynthRandom(seed);
        var noise = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            noise[i] = rng.NextSigned();
        }

        LowPassLooped(noise, cutoffHz);
        return noise;
    }

    /// <summary>A one-pole low-pass over a loop: it runs round twice so its state at the end meets the start.</summary>
    private static void LowPassLooped(float[] samples, float cutoffHz)
    {
        var k = Synth.LowPassCoefficient(cutoffHz);
        var input = (float[])samples.Clone();
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                y += k * (input[i] - y);
                samples[i] = y;
            }
        }
    }
}

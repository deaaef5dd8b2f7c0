namespace Game.Content.Sounds;

/// <summary>Building blocks shared by the game's synthesised sounds: mono buffers at one sample rate.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    private const int ReleaseFrames = 220;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Equal-tempered frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Adds a sine partial that rises over <paramref name="attack"/> seconds and then decays by e every
    /// <paramref name="decay"/> seconds; <paramref name="glide"/> multiplies its frequency per second.
    /// Writes wrap around the buffer when <paramref name="wrap"/> is set (loops keep their tails).
    /// </summary>
    public static void AddPartial(float[] buffer, int start, float hz, float amplitude, float attack, float decay, float length, float glide = 1f, bool wrap = false)
    {
        var frames = Frames(length);
        var attackFrames = Math.Max(1, Frames(attack));
        var decayPerFrame = MathF.Exp(-1f / (decay * SampleRate));
        var glidePerFrame = MathF.Pow(glide, 1f / SampleRate);
        var level = 1f;
        var step = 2.0 * Math.PI * hz / SampleRate;

        // A rotating phasor instead of a sine per sample: its imaginary part is the partial.
        double re = 1, im = 0;
        double stepRe = Math.Cos(step), stepIm = Math.Sin(step);
        if (!wrap)
        {
            frames = Math.Min(frames, buffer.Length - start);
        }

        var index = start % buffer.Length;
        for (var i = 0; i < frames; i++, index = index + 1 == buffer.Length ? 0 : index + 1)
        {

            var env = i < attackFrames ? (float)i / attackFrames : level;
            if (i >= attackFrames)
            {
                level *= decayPerFrame;
            }

            if (frames - i < ReleaseFrames)
            {
                // Close every partial with a short ramp so a note cut short never clicks.
                env *= (float)(frames - i) / ReleaseFrames;
            }

            buffer[index] += amplitude * env * (float)im;
            var nextRe = (re * stepRe) - (im * stepIm);
            im = (re * stepIm) + (im * stepRe);
            re = nextRe;
            if ((i & 63) == 63)
            {
                // Keep the phasor on the unit circle, and let a glide move its speed.
                var norm = 1.0 / Math.Sqrt((re * re) + (im * im));
                re *= norm;
                im *= norm;
                if (glide != 1f)
                {
                    step *= Math.Pow(glidePerFrame, 64);
                    stepRe = Math.Cos(step);
                    stepIm = Math.Sin(step);
                }
            }
        }
    }

    /// <summary>Adds noise through a one-pole low-pass at <paramref name="cutoffHz"/>, with an exponential decay.</summary>
    public static void AddNoise(float[] buffer, int start, float amplitude, float decay, float length, float cutoffHz, uint seed)
    {
        var rng = new SynthRandom(seed);
        var frames = Frames(length);
        var k = LowPassCoefficient(cutoffHz);
        var decayPerFrame = MathF.Exp(-1f / (decay * SampleRate));
        var level = 1f;
        var y = 0f;
        for (var i = 0; i < frames && start + i < buffer.Length; i++)
        {
            y += k * (rng.NextSigned() - y);
            buffer[start + i] += amplitude * level * y;
            level *= decayPerFrame;
        }
    }

    /// <summary>Coefficient of a one-pole low-pass: y += k * (x - y).</summary>
    public static float LowPassCoefficient(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    /// <summary>Gentle saturation that keeps small signals as they are.</summary>
    public static float Saturate(float x) => MathF.Tanh(x);

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }

    /// <summary>Ramps the first and last few milliseconds so a one-shot neither starts nor ends with a click.</summary>
    public static void SoftenEdges(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        var inFrames = Math.Min(buffer.Length, Frames(fadeIn));
        for (var i = 0; i < inFrames; i++)
        {
            buffer[i] *= (float)i / inFrames;
        }

        var outFrames = Math.Min(buffer.Length, Frames(fadeOut));
        for (var i = 0; i < outFrames; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / outFrames;
        }
    }
}

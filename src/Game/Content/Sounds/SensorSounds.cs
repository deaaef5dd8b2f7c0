namespace Game.Content.Sounds;

/// <summary>The parking sensors' voice: a short bright beep, and the same pitch held as a seamless loop.</summary>
internal static class SensorSounds
{
    /// <summary>The beep's pitch: high enough to cut through the engine and music, soft as a pure tone.</summary>
    public const float PitchHz = 2000f;

    public const float BeepLength = 0.09f;

    /// <summary>The beep's fade-out: a raised cosine, so it ends without a click but still sounds flat, not plucked.</summary>
    private const float FadeOut = 0.04f;

    /// <summary>A whole number of periods of <see cref="PitchHz"/> (1000 of them), so the loop joins without a click.</summary>
    public const float ToneLength = 0.5f;

    public static float[] Beep()
    {
        var b = new float[Synth.Frames(BeepLength)];
        Synth.AddPartial(b, 0, PitchHz, 0.8f, 0.004f, 1f, BeepLength);
        Synth.AddPartial(b, 0, PitchHz * 2f, 0.12f, 0.004f, 0.03f, BeepLength);
        Synth.Normalize(b, 0.5f);
        Synth.SoftenEdges(b, fadeIn: 0.003f, fadeOut: 0f);
        var fade = Synth.Frames(FadeOut);
        for (var i = 0; i < fade; i++)
        {
            b[b.Length - 1 - i] *= 0.5f * (1f - MathF.Cos(MathF.PI * i / fade));
        }

        return b;
    }

    /// <summary>A steady tone; no envelope, since the loop must read the same at its seam as anywhere else.</summary>
    public static float[] Tone()
    {
        var frames = Synth.Frames(ToneLength);
        var b = new float[frames];
        var step = 2.0 * Math.PI * PitchHz / Synth.SampleRate;
        for (var i = 0; i < frames; i++)
        {
            b[i] = (float)((0.8 * Math.Sin(step * i)) + (0.12 * Math.Sin(2.0 * step * i)));
        }

        Synth.Normalize(b, 0.45f);
        return b;
    }
}

namespace Game.Content.Sounds;

/// <summary>Interface sounds: button click, coin, not-enough-coins buzz, purchase, level chosen.</summary>
internal static class UiSounds
{
    public const float ClickLength = 0.06f;
    public const float CoinLength = 0.5f;
    public const float ErrorLength = 0.35f;
    public const float PurchaseLength = 0.9f;
    public const float LevelSelectLength = 0.7f;

    /// <summary>A short, soft tick: a bright blip over a breath of noise.</summary>
    public static float[] Click()
    {
        var b = new float[Synth.Frames(ClickLength)];
        Synth.AddPartial(b, 0, 1750f, 0.8f, 0.0008f, 0.006f, ClickLength);
        Synth.AddPartial(b, 0, 3500f, 0.25f, 0.0005f, 0.003f, ClickLength);
        Synth.AddNoise(b, 0, 0.3f, 0.004f, 0.02f, 7000f, 41);
        return Finish(b, 0.6f, 0.005f);
    }

    /// <summary>Two bright notes a fourth apart (B5 then E6), the second ringing.</summary>
    public static float[] Coin()
    {
        var b = new float[Synth.Frames(CoinLength)];
        Square(b, 0, Synth.NoteHz(83), 0.5f, 0.07f, 0.08f);
        Square(b, Synth.Frames(0.07f), Synth.NoteHz(88), 0.55f, 0.14f, 0.42f);
        return Finish(b, 0.6f);
    }

    /// <summary>A low double buzz that says "no".</summary>
    public static float[] Error()
    {
        var b = new float[Synth.Frames(ErrorLength)];
        Square(b, 0, 155f, 0.5f, 0.5f, 0.13f);
        Square(b, Synth.Frames(0.17f), 147f, 0.5f, 0.5f, 0.16f);
        return Finish(b, 0.55f);
    }

    /// <summary>A cash-register shimmer and a rising major triad.</summary>
    public static float[] Purchase()
    {
        var b = new float[Synth.Frames(PurchaseLength)];
        Synth.AddNoise(b, 0, 0.25f, 0.05f, 0.15f, 9000f, 51);
        int[] notes = [76, 80, 83, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(b, Synth.Frames(0.06f * i), Synth.NoteHz(notes[i]), 0.45f, 0.25f + (i * 0.06f));
        }

        return Finish(b, 0.65f);
    }

    /// <summary>A rising swish into a chime.</summary>
    public static float[] LevelSelect()
    {
        var b = new float[Synth.Frames(LevelSelectLength)];
        var rng = new SynthRandom(61);
        var y = 0f;
        var sweep = Synth.Frames(0.25f);
        for (var i = 0; i < sweep; i++)
        {
            var t = (float)i / sweep;
            y += Synth.LowPassCoefficient(400f + (5000f * t * t)) * (rng.NextSigned() - y);
            b[i] += 0.5f * MathF.Sin(MathF.PI * t) * y;
        }

        Bell(b, sweep - Synth.Frames(0.03f), Synth.NoteHz(81), 0.5f, 0.2f);
        Bell(b, sweep, Synth.NoteHz(88), 0.4f, 0.22f);
        return Finish(b, 0.6f);
    }

    /// <summary>Odd harmonics (a soft square) with an exponential decay.</summary>
    private static void Square(float[] b, int start, float hz, float amplitude, float decay, float length)
    {
        for (var k = 1; k <= 7; k += 2)
        {
            Synth.AddPartial(b, start, hz * k, amplitude / k, 0.002f, decay, length);
        }
    }

    /// <summary>A bell: fundamental plus a slightly stretched octave and twelfth.</summary>
    internal static void Bell(float[] b, int start, float hz, float amplitude, float decay)
    {
        Synth.AddPartial(b, start, hz, amplitude, 0.002f, decay, decay * 5f);
        Synth.AddPartial(b, start, hz * 2.01f, amplitude * 0.35f, 0.001f, decay * 0.6f, decay * 4f);
        Synth.AddPartial(b, start, hz * 3.02f, amplitude * 0.15f, 0.001f, decay * 0.4f, decay * 3f);
    }

    private static float[] Finish(float[] b, float peak, float fadeOut = 0.02f)
    {
        Synth.Normalize(b, peak);
        Synth.SoftenEdges(b, fadeOut: fadeOut);
        return b;
    }
}

namespace Game.Content.Sounds;

/// <summary>Mechanical sounds of the car and the course: gear change, barrier hit, spike strip.</summary>
internal static class ImpactSounds
{
    public const float GearShiftLength = 0.35f;
    public const float HitLength = 0.6f;
    public const float SpikeStripLength = 0.8f;

    /// <summary>A dull clunk as the lever drops into the gate, then the lighter click of the gear engaging.</summary>
    public static float[] GearShift()
    {
        var b = new float[Synth.Frames(GearShiftLength)];
        Synth.AddPartial(b, 0, 140f, 0.9f, 0.002f, 0.045f, 0.3f, glide: 0.35f);
        Synth.AddNoise(b, 0, 0.5f, 0.012f, 0.08f, 2500f, 11);
        Metal(b, 0, 610f, 0.25f, 0.03f);
        var engage = Synth.Frames(0.11f);
        Synth.AddPartial(b, engage, 95f, 0.45f, 0.002f, 0.03f, 0.2f, glide: 0.5f);
        Metal(b, engage, 820f, 0.18f, 0.025f);
        Synth.AddNoise(b, engage, 0.3f, 0.008f, 0.05f, 3500f, 12);
        return Finish(b, 0.8f);
    }

    /// <summary>A heavy body thud: a falling low sine, a crunch of noise and a short panel rattle.</summary>
    public static float[] Hit()
    {
        var b = new float[Synth.Frames(HitLength)];
        Synth.AddPartial(b, 0, 130f, 1f, 0.003f, 0.12f, 0.55f, glide: 0.25f);
        Synth.AddPartial(b, 0, 65f, 0.6f, 0.004f, 0.16f, 0.55f, glide: 0.5f);
        Synth.AddNoise(b, 0, 0.9f, 0.05f, 0.3f, 1800f, 21);
        Synth.AddNoise(b, Synth.Frames(0.02f), 0.35f, 0.09f, 0.35f, 5000f, 22);
        Metal(b, Synth.Frames(0.01f), 340f, 0.2f, 0.08f);
        for (var i = 0; i < b.Length; i++)
        {
            b[i] = Synth.Saturate(1.8f * b[i]);
        }

        return Finish(b, 0.9f);
    }

    /// <summary>Steel teeth flipping: a few quick metallic strikes that ring out and rattle down.</summary>
    public static float[] SpikeStrip()
    {
        var b = new float[Synth.Frames(SpikeStripLength)];
        float[] strikes = [0f, 0.055f, 0.1f, 0.14f, 0.2f];
        for (var i = 0; i < strikes.Length; i++)
        {
            var start = Synth.Frames(strikes[i]);
            var strength = 1f - (i * 0.16f);
            Metal(b, start, 470f + (i * 37f), 0.5f * strength, 0.09f + (i == 0 ? 0.12f : 0f));
            Synth.AddNoise(b, start, 0.35f * strength, 0.01f, 0.05f, 6000f, (uint)(31 + i));
        }

        Synth.AddPartial(b, 0, 110f, 0.35f, 0.002f, 0.06f, 0.25f, glide: 0.5f);
        return Finish(b, 0.85f);
    }

    /// <summary>Inharmonic partials of a struck steel bar.</summary>
    private static void Metal(float[] b, int start, float hz, float amplitude, float decay)
    {
        Synth.AddPartial(b, start, hz, amplitude, 0.001f, decay, decay * 6f);
        Synth.AddPartial(b, start, hz * 2.76f, amplitude * 0.6f, 0.001f, decay * 0.7f, decay * 5f);
        Synth.AddPartial(b, start, hz * 5.4f, amplitude * 0.4f, 0.001f, decay * 0.5f, decay * 4f);
        Synth.AddPartial(b, start, hz * 8.93f, amplitude * 0.25f, 0.001f, decay * 0.35f, decay * 3f);
    }

    private static float[] Finish(float[] b, float peak)
    {
        Synth.Normalize(b, peak);
        Synth.SoftenEdges(b);
        return b;
    }
}

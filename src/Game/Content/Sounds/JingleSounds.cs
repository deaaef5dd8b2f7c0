namespace Game.Content.Sounds;

/// <summary>The two short tunes that close a level: the win fanfare and the fail sting.</summary>
internal static class JingleSounds
{
    public const float VictoryLength = 2.2f;
    public const float FailLength = 1.6f;

    /// <summary>A quick rising C major arpeggio landing on a ringing chord.</summary>
    public static float[] Victory()
    {
        var b = new float[Synth.Frames(VictoryLength)];
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            Brass(b, Synth.Frames(0.11f * i), Synth.NoteHz(run[i]), 0.45f, 0.1f, 0.14f);
        }

        var chord = Synth.Frames(0.46f);
        int[] notes = [60, 67, 72, 76, 79, 84];
        foreach (var n in notes)
        {
            Brass(b, chord, Synth.NoteHz(n), 0.3f, 0.5f, 1.7f);
            UiSounds.Bell(b, chord, Synth.NoteHz(n + 12), 0.08f, 0.35f);
        }

        return Finish(b);
    }

    /// <summary>A drooping four-note fall, the last note sagging with a slow vibrato.</summary>
    public static float[] Fail()
    {
        var b = new float[Synth.Frames(FailLength)];
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
        {
            Brass(b, Synth.Frames(0.2f * i), Synth.NoteHz(fall[i]), 0.45f, 0.12f, 0.22f, glide: 0.9f);
        }

        // The last note bends down and wobbles.
        var start = Synth.Frames(0.6f);
        var length = Synth.Frames(0.95f);
        var phase = 0.0;
        var baseHz = Synth.NoteHz(64);
        for (var i = 0; i < length && start + i < b.Length; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var hz = baseHz * (1f - (0.06f * t)) * (1f + (0.012f * MathF.Sin(2f * MathF.PI * 5.5f * t)));
            phase += 2.0 * Math.PI * hz / Synth.SampleRate;
            var env = MathF.Min(1f, t / 0.02f) * MathF.Exp(-t / 0.45f);
            var p = (float)phase;
            var tone = MathF.Sin(p) + (0.5f * MathF.Sin(2f * p)) + (0.25f * MathF.Sin(3f * p)) + (0.12f * MathF.Sin(4f * p));
            b[start + i] += 0.45f * env * tone;
        }

        return Finish(b);
    }

    /// <summary>A soft brass-like note: a few harmonics, the upper ones dying first.</summary>
    private static void Brass(float[] b, int start, float hz, float amplitude, float decay, float length, float glide = 1f)
    {
        Synth.AddPartial(b, start, hz, amplitude, 0.012f, decay * 1.5f, length, glide);
        Synth.AddPartial(b, start, hz * 2f, amplitude * 0.5f, 0.015f, decay, length, glide);
        Synth.AddPartial(b, start, hz * 3f, amplitude * 0.25f, 0.018f, decay * 0.7f, length, glide);
        Synth.AddPartial(b, start, hz * 4f, amplitude * 0.12f, 0.02f, decay * 0.5f, length, glide);
    }

    private static float[] Finish(float[] b)
    {
        Synth.Normalize(b, 0.75f);
        Synth.SoftenEdges(b, fadeOut: 0.08f);
        return b;
    }
}

namespace Game.Content.Sounds;

/// <summary>
/// Renders a <see cref="MusicTheme"/> as a seamless loop: pad, bass, arpeggio with an echo, and an
/// optional light beat. Every note is written round the end of the buffer, so tails that ring past
/// the last bar sound over the first and the loop has no seam.
/// </summary>
internal static class MusicSynth
{
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render(MusicTheme theme)
    {
        var bar = theme.FramesPerBar;
        var beat = theme.FramesPerBeat;
        var mix = new float[bar * theme.Bars];
        var arpeggio = new float[mix.Length];
        for (var b = 0; b < theme.Bars; b++)
        {
            var start = b * bar;
            var chord = theme.Chords[b];
            foreach (var note in chord)
            {
                Pad(mix, start, Synth.NoteHz(note), bar);
            }

            var bassStep = bar / theme.BassNotesPerBar;
            for (var n = 0; n < theme.BassNotesPerBar; n++)
            {
                // The busy bass jumps an octave on every other step, the calm one stays on the root.
                var root = theme.BassRoots[b] + (theme.BassNotesPerBar > 2 && n % 2 == 1 ? 12 : 0);
                Bass(mix, start + (n * bassStep), Synth.NoteHz(root), bassStep, theme.BassNotesPerBar > 2 ? 0.35f : 0.5f);
            }

            var steps = MusicTheme.BeatsPerBar * theme.ArpeggioStepsPerBeat;
            var stepFrames = bar / steps;
            for (var s = 0; s < steps; s++)
            {
                var note = chord[ArpeggioOrder[s % ArpeggioOrder.Length] % chord.Length] + 12;
                var accent = s % theme.ArpeggioStepsPerBeat == 0 ? 1f : 0.7f;
                Synth.AddPartial(arpeggio, start + (s * stepFrames), Synth.NoteHz(note), 0.16f * accent, 0.004f, 0.16f, 0.6f, wrap: true);
                Synth.AddPartial(arpeggio, start + (s * stepFrames), Synth.NoteHz(note) * 2f, 0.04f * accent, 0.002f, 0.06f, 0.3f, wrap: true);
            }

            if (theme.Beat)
            {
                for (var k = 0; k < MusicTheme.BeatsPerBar; k++)
                {
                    Kick(mix, start + (k * beat));
                    HiHat(mix, start + (k * beat) + (beat / 2), (uint)((b * 16) + k + 1));
                }
            }
        }

        // A dotted-eighth echo on the arpeggio; run round twice so the feedback wraps across the seam.
        var delay = beat * 3 / 4;
        var echoed = new float[arpeggio.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < echoed.Length; i++)
            {
                echoed[i] = arpeggio[i] + (0.35f * echoed[(i - delay + echoed.Length) % echoed.Length]);
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = Synth.Saturate(mix[i] + echoed[i]);
        }

        Synth.Normalize(mix, 0.7f);
        return mix;
    }

    /// <summary>A soft pad note: two detuned triangles and a sine an octave down, low-passed, slow in and out.</summary>
    private static void Pad(float[] mix, int start, float hz, int holdFrames)
    {
        var attack = Synth.Frames(0.4f);
        var release = Synth.Frames(0.9f);
        var total = holdFrames + release;
        var k = Synth.LowPassCoefficient(1500f);
        float p1 = 0f, p2 = 0.37f;
        var d1 = hz * 1.0023f / Synth.SampleRate;
        var d2 = hz * 0.9977f / Synth.SampleRate;
        var y = 0f;
        var index = start % mix.Length;
        for (var i = 0; i < total; i++)
        {
            var env = i < attack ? (float)i / attack : 1f;
            if (i >= holdFrames)
            {
                env *= 1f - ((float)(i - holdFrames) / release);
            }

            y += k * (Triangle(p1) + Triangle(p2) - y);
            mix[index] += 0.05f * env * y;
            p1 += d1;
            p2 += d2;
            p1 -= p1 >= 1f ? 1f : 0f;
            p2 -= p2 >= 1f ? 1f : 0f;
            index = index + 1 == mix.Length ? 0 : index + 1;
        }

        // The warm body under the pad: a sine an octave down.
        Synth.AddPartial(mix, start, hz * 0.5f, 0.03f, 0.4f, 3f, (float)total / Synth.SampleRate, wrap: true);
    }

    private static float Triangle(float phase) => (4f * MathF.Abs(phase - 0.5f)) - 1f;

    private static void Bass(float[] mix, int start, float hz, int lengthFrames, float amplitude)
    {
        var length = (float)lengthFrames / Synth.SampleRate;
        Synth.AddPartial(mix, start, hz, amplitude, 0.006f, 0.35f, length, wrap: true);
        Synth.AddPartial(mix, start, hz * 2f, amplitude * 0.3f, 0.004f, 0.15f, length, wrap: true);
        Synth.AddPartial(mix, start, hz * 3f, amplitude * 0.1f, 0.003f, 0.08f, length, wrap: true);
    }

    private static void Kick(float[] mix, int start)
    {
        Synth.AddPartial(mix, start, 110f, 0.35f, 0.002f, 0.09f, 0.3f, glide: 0.2f, wrap: true);
    }

    private static void HiHat(float[] mix, int start, uint seed)
    {
        var rng = new SynthRandom(seed);
        var frames = Synth.Frames(0.05f);
        var k = Synth.LowPassCoefficient(6000f);
        var low = 0f;
        for (var i = 0; i < frames; i++)
        {
            var white = rng.NextSigned();
            low += k * (white - low);
            var env = MathF.Exp(-i / (0.012f * Synth.SampleRate));
            mix[(start + i) % mix.Length] += 0.06f * env * (white - low);
        }
    }
}

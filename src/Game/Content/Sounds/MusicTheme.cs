namespace Game.Content.Sounds;

/// <summary>
/// What a music loop plays: a tempo and one chord per bar (MIDI notes for the pad and a bass root),
/// how busy the bass and the arpeggio are, and whether a light beat runs under it.
/// </summary>
internal sealed record MusicTheme(
    string Name,
    int BeatsPerMinute,
    int[][] Chords,
    int[] BassRoots,
    int BassNotesPerBar,
    int ArpeggioStepsPerBeat,
    bool Beat)
{
    public const int BeatsPerBar = 4;

    /// <summary>Relaxed and warm for the menu: 90 beats a minute, eight bars in F major.</summary>
    public static MusicTheme Menu { get; } = new(
        "menu_music",
        90,
        [[53, 57, 60, 64], [57, 60, 64, 67], [58, 62, 65, 69], [55, 60, 64, 69], [53, 57, 60, 64], [57, 60, 62, 65], [58, 62, 65, 67], [58, 60, 64, 67]],
        [41, 45, 46, 48, 41, 50, 43, 48],
        BassNotesPerBar: 2,
        ArpeggioStepsPerBeat: 2,
        Beat: false);

    /// <summary>Brighter and moving for driving: 120 beats a minute, twelve bars in A minor.</summary>
    public static MusicTheme Gameplay { get; } = new(
        "gameplay_music",
        120,
        [[57, 60, 64, 67], [57, 60, 64, 65], [55, 60, 64, 67], [55, 59, 62, 67], [57, 60, 64, 67], [57, 60, 64, 65], [55, 60, 64, 67], [55, 59, 62, 67], [57, 60, 62, 65], [57, 60, 64, 65], [55, 59, 62, 67], [56, 59, 62, 64]],
        [45, 41, 48, 43, 45, 41, 48, 43, 50, 41, 43, 40],
        BassNotesPerBar: 8,
        ArpeggioStepsPerBeat: 4,
        Beat: true);

    public int FramesPerBeat => Synth.SampleRate * 60 / BeatsPerMinute;

    public int FramesPerBar => FramesPerBeat * BeatsPerBar;

    public int Bars => Chords.Length;

    /// <summary>Loop length in seconds: a whole number of bars.</summary>
    public float Length => (float)(FramesPerBar * Bars) / Synth.SampleRate;
}

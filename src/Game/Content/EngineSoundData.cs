namespace Game.Content;

/// <summary>Engine-sound pitch: speed times <see cref="pitchMultiplier"/>, kept within [<see cref="pitchMin"/>, <see cref="pitchMax"/>].</summary>
public sealed class EngineSoundData
{
    public float? pitchMin { get; set; }

    public float? pitchMax { get; set; }

    public float? pitchMultiplier { get; set; }
}

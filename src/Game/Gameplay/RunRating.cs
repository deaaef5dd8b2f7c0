namespace Game.Gameplay;

/// <summary>
/// How a won run did against the level's three stars: one for finishing, one for finishing within the
/// par time, one for a precise park. The measures are kept so the win panel can say why a star was missed.
/// </summary>
/// <param name="Seconds">Level time from the level's start to the finish.</param>
/// <param name="Par">The level's par time, or null when it has none.</param>
/// <param name="HeadingError">Degrees between the car's heading and the bay's axis, 0 to 90.</param>
/// <param name="CentreOffset">Metres between the car's centre and the bay's centre line.</param>
public sealed record RunRating(float Seconds, float? Par, float HeadingError, float CentreOffset)
{
    public bool WithinPar => Par is { } par && Seconds <= par;

    public bool Straight => HeadingError <= StarRules.MaxHeadingError;

    public bool Centred => CentreOffset <= StarRules.MaxCentreOffset;

    public bool Precise => Straight && Centred;

    /// <summary>1 to 3: the finish always counts.</summary>
    public int Stars => 1 + (WithinPar ? 1 : 0) + (Precise ? 1 : 0);
}

namespace Engine.Raylib.Audio;

/// <summary>
/// The volume and pitch last handed to one playing sound or stream. Each setter takes the mixer's
/// lock (waiting out a mix in progress), so a value goes to the device only when it differs.
/// </summary>
internal struct SentLevels
{
    private float _volume;
    private float _pitch;
    private bool _known;

    /// <summary>After a play starts with these values.</summary>
    public void Sent(float volume, float pitch)
    {
        _volume = volume;
        _pitch = pitch;
        _known = true;
    }

    /// <summary>Which of the two must go to the device; both are then taken as sent.</summary>
    public (bool Volume, bool Pitch) Changes(float volume, float pitch)
    {
        var changes = (!_known || volume != _volume, !_known || pitch != _pitch);
        Sent(volume, pitch);
        return changes;
    }
}

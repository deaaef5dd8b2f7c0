using Game.Content;

namespace Game.UserLevels;

/// <summary>One saved level of the player's.</summary>
/// <param name="Name">Its file's name without ".json".</param>
/// <param name="Proven">Its track file exists and reads as a track: a won drive proved it can be parked.</param>
/// <param name="Level">The level, when it passed the level checks; null for a damaged file.</param>
/// <param name="Problem">Why it cannot be played (the first error, naming the field); null when it can.</param>
public sealed record UserLevelEntry(string Name, bool Proven, LevelData? Level, string? Problem)
{
    public bool Playable => Level is not null;

    /// <summary>Its fields read, so the editor can open it even when its layout still has problems (see <see cref="UserLevels.LoadForEditing"/>).</summary>
    public bool Editable { get; init; }
}

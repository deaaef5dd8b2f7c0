using Game.Content;

namespace Game.UserLevels.Play;

/// <summary>A level the player made rather than one shipped with the game.</summary>
/// <param name="Name">The saved level's name; empty for a test drive of a level not saved yet.</param>
/// <param name="Level">The level as the gameplay scene builds it; it has already passed the level checks.</param>
/// <param name="Origin">Where leaving the level goes back to.</param>
public sealed record CustomLevel(string Name, LevelData Level, CustomLevelOrigin Origin)
{
    /// <summary>A test drive of a level that was never saved: it has no records to keep.</summary>
    public bool IsSaved => Name.Length > 0;
}

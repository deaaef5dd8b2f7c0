namespace Game.UserLevels.Play;

/// <summary>Where a custom level was started from, which is where leaving it goes back to.</summary>
public enum CustomLevelOrigin
{
    /// <summary>A test drive of the level being edited: leaving goes back to the editor.</summary>
    Editor,

    /// <summary>A saved level picked under "My levels": leaving goes back to that list.</summary>
    MyLevels,
}

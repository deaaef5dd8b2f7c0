namespace Game.UserLevels.Play;

/// <summary>The texts a custom level's run shows, under their translation keys, with the English the table falls back to.</summary>
public static class CustomLevelTexts
{
    /// <summary>What the "Menu" buttons read in a test drive, which they end by going back to the editor.</summary>
    public const string BackToEditorKey = "gp_back_to_editor";
    public const string BackToEditor = "Editor";

    /// <summary>The toast when a custom level cannot be built.</summary>
    public const string CannotPlayKey = "gp_custom_level_cannot_play";
    public const string CannotPlay = "This level cannot be played";
}

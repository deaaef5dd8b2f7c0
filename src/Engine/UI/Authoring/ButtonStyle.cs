namespace Engine.UI.Authoring;

public enum ButtonStyle
{
    /// <summary>The main action of a screen: amber with dark text.</summary>
    Primary,

    /// <summary>Further actions: blue.</summary>
    Secondary,

    /// <summary>Confirming, buying, going on: green.</summary>
    Confirm,

    /// <summary>Quitting, declining: red.</summary>
    Danger,

    /// <summary>Quiet actions on a panel: slate.</summary>
    Neutral,
}

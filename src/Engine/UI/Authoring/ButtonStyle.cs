namespace Engine.UI.Authoring;

/// <summary>A button's part on its screen; the theme gives each its colours (<see cref="UiTheme.FaceOf"/>).</summary>
public enum ButtonStyle
{
    /// <summary>The main action of a screen.</summary>
    Primary,

    /// <summary>Further actions.</summary>
    Secondary,

    /// <summary>Confirming, buying, going on.</summary>
    Confirm,

    /// <summary>Quitting, declining.</summary>
    Danger,

    /// <summary>Quiet actions on a panel.</summary>
    Neutral,
}

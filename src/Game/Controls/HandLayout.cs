namespace Game.Controls;

/// <summary>Which hand steers; the numbers are the stored values of "Control_Setting".</summary>
public enum HandLayout
{
    /// <summary>Steering on the left of the screen, pedals on the right.</summary>
    Left = 0,

    /// <summary>Steering on the right of the screen, pedals on the left.</summary>
    Right = 1,
}

namespace Game.Content;

/// <summary>Body drag: low while a pedal is pressed, high while coasting so the car settles quickly.</summary>
public sealed class DragData
{
    public float? Moving { get; set; }

    public float? Coasting { get; set; }

    public float? Angular { get; set; }
}

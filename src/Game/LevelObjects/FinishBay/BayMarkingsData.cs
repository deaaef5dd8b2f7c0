using Game.Content;

namespace Game.LevelObjects.FinishBay;

/// <summary>The painted outline of a parking bay.</summary>
public sealed class BayMarkingsData
{
    /// <summary>Width of the painted lines in metres.</summary>
    public float? LineWidth { get; set; }

    public RgbColor? Color { get; set; }
}

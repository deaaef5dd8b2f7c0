using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.FinishBay;

/// <summary>The celebration burst shown over the finish bay on a win.</summary>
public sealed class ConfettiData
{
    /// <summary>From the centre of the finish bay's base.</summary>
    public Vector3? Offset { get; set; }

    public int? Count { get; set; }

    /// <summary>Radius in metres the pieces scatter over.</summary>
    public float? Spread { get; set; }

    public RgbColor[]? Colors { get; set; }
}

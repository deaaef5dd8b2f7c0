using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.FinishBay;

/// <summary>The parking bay to reach: a trigger box tagged "Finish_Point" with painted markings.</summary>
public sealed class FinishBayData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    public BayMarkingsData? Markings { get; set; }
}

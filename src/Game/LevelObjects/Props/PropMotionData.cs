using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.Props;

/// <summary>What an animated prop does once triggered: turn about an axis, or slide along it.</summary>
public sealed class PropMotionData
{
    public PropMotion? Kind { get; set; }

    /// <summary>In the prop's own frame.</summary>
    public Vector3? Axis { get; set; }

    /// <summary>Degrees for a turn, metres for a slide.</summary>
    public float? Amount { get; set; }

    public float? Seconds { get; set; }
}

using System.Numerics;

namespace Game.Content;

/// <summary>Where the vehicle is placed: on the floor below its centre, facing along its yaw.</summary>
public sealed class StartPointData
{
    public Vector3? Position { get; set; }

    public float Yaw { get; set; }
}

using System.Numerics;

namespace Game.Ghosts;

/// <summary>Where a car's body stood after some physics step of a run, in world space.</summary>
public readonly record struct GhostPose(Vector3 Position, Quaternion Rotation);

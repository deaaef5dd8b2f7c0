using Engine.Core;

namespace Game.Gameplay;

/// <summary>A path of points and the point to look at while on it; level data that levels may carry.</summary>
public sealed class Positions
{
    public Transform[] points = [];

    public Transform? lookAtPos;
}

using System.Numerics;
using Engine.Core;
using Game.Gameplay;

namespace Game.LevelObjects;

/// <summary>
/// The edge of a level: a vehicle whose root leaves the floor's rectangle or drops below the floor has
/// left the course, and its own rules fail the run. This closes every level, walled or not, so a car
/// never falls for ever with the run undecided.
/// </summary>
public sealed class LevelBounds : Component
{
    /// <summary>How far the root may drop below the floor's top before the car counts as fallen off, m.</summary>
    public const float FallDepth = 0.75f;

    /// <summary>How far past the floor's edge the root may be (its nose or tail overhanging), m.</summary>
    public const float EdgeMargin = 1f;

    /// <summary>Half the floor's width along x and length along z, around this object's position.</summary>
    public Vector2 HalfSize;

    private SceneObject? _player;
    private bool _reported;

    public bool IsOutside(Vector3 position)
    {
        var local = position - Transform.Position;
        return local.Y < -FallDepth || MathF.Abs(local.X) > HalfSize.X + EdgeMargin || MathF.Abs(local.Z) > HalfSize.Y + EdgeMargin;
    }

    protected override void OnPhysicsStep()
    {
        if (_reported)
        {
            return;
        }

        _player = _player.Alive() ?? Runtime.FindWithTag(StaticObjects.Player);
        if (_player is null || !IsOutside(_player.Transform.Position))
        {
            return;
        }

        _reported = true;
        _player.GetComponent<IOffCourseHandler>()?.LeftCourse();
    }
}

using Engine.Core;
using Engine.Mathematics;

namespace Game.Cameras;

/// <summary>
/// A fly-in: the camera starts on the first way-point, moves through the rest at a constant speed while
/// looking at <see cref="lookAtPos"/>, and switches itself off at the last one.
/// </summary>
public sealed class CameraFly : Component
{
    /// <summary>Index of the way-point being approached.</summary>
    public int counter;

    public Transform[] points = [];

    public Transform? lookAtPos;

    public Transform? m_Transform;

    /// <summary>World units per second.</summary>
    public int speed = 50;

    protected override void OnStart()
    {
        m_Transform = Transform;
        counter = 0;
        if (points.Length == 0)
        {
            Runtime.Log.Error($"{this} has no way-points to fly along.");
            Enabled = false;
            return;
        }

        m_Transform.Position = points[0].Position;
    }

    protected override void OnFrame()
    {
        var own = m_Transform ?? Transform;
        var goal = points[counter].Position;
        own.Position = GameMath.MoveTowards(own.Position, goal, Clock.DeltaTime * speed);
        if (GameMath.NearlyEqual(own.Position, goal))
        {
            counter++;
            if (counter >= points.Length)
            {
                Enabled = false;
            }
        }

        if (lookAtPos is { SceneObject.IsAlive: true } look)
        {
            var forward = look.Position - own.Position;
            if (forward.LengthSquared() > 0f)
            {
                own.Rotation = GameMath.LookRotation(forward, System.Numerics.Vector3.UnitY);
            }
        }
    }
}

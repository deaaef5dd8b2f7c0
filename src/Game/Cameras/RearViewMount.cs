using System.Numerics;

namespace Game.Cameras;

/// <summary>
/// Holds the rear-view camera on the vehicle: at a fixed point of the car, looking out of its back,
/// whatever the chase camera does. It follows the drawn pose once a frame, and places itself as soon as
/// it is shown, so the mirror's first picture already looks backwards from the car.
/// </summary>
public sealed class RearViewMount : TargetFollower
{
    /// <summary>The camera's position in the vehicle's space.</summary>
    public Vector3 offset;

    /// <summary>The camera's rotation in the vehicle's space.</summary>
    public Quaternion rotation = Quaternion.Identity;

    public RearViewMount() => m_UpdateType = UpdateType.FrameEndUpdate;

    protected override void OnEnable()
    {
        if (m_AutoTargetPlayer && Target is null)
        {
            FindAndTargetPlayer();
        }

        Place();
    }

    protected override void TrackTarget(float deltaTime) => Place();

    private void Place()
    {
        if (Target is { } car)
        {
            Transform.SetPositionAndRotation(car.TransformPoint(offset), car.Rotation * rotation);
        }
    }
}

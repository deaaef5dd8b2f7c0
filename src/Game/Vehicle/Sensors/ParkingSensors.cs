using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay;
using Game.Settings;

namespace Game.Vehicle.Sensors;

/// <summary>
/// Measures, once a frame, how far the nearest barrier or parked car is from the car's front and rear
/// bumpers, the faces of its body box. Each bumper casts a fan of rays: straight out across its width at
/// two heights, and its corners angled outwards so an obstacle beside the corner is heard too. Anything
/// farther than <see cref="Range"/> reads as nothing.
/// </summary>
public sealed class ParkingSensors : Component
{
    /// <summary>How far the sensors reach from the bumper, metres.</summary>
    public const float Range = 2f;

    /// <summary>How far outwards the corner rays turn from straight ahead (or behind), degrees.</summary>
    public const float CornerSpread = 30f;

    /// <summary>
    /// The rays start this far inside the bumper, so an obstacle already touching the face is still met
    /// (a ray starting inside a box passes out through it unseen).
    /// </summary>
    private const float Inset = 0.05f;

    // Across the bumper, as shares of its half width; the outer two are the angled corner rays.
    private static readonly float[] Across = [-0.95f, -0.45f, 0f, 0.45f, 0.95f];

    // Up the bumper, as shares of the body box's height from its underside: low for kerb-high walls, and mid-height.
    private static readonly float[] Heights = [0.2f, 0.6f];

    /// <summary>The car's body box; the template sets it.</summary>
    public BoxCollider Body = null!;

    private RigidBody? _ownBody;

    // What stands within reach of either bumper, gathered once a frame for all twenty rays.
    private readonly NearbyColliders _nearby = new();

    /// <summary>Metres from the front bumper to the nearest obstacle, or infinity when none is within range or the sensors are off.</summary>
    public float FrontDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>Metres from the rear bumper to the nearest obstacle, or infinity as for the front.</summary>
    public float RearDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>The nearer of the two.</summary>
    public float NearestDistance => MathF.Min(FrontDistance, RearDistance);

    /// <summary>The player has the sensors on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Touching this collider fails the run: a barrier, a prop or an obstacle car.</summary>
    public static bool IsHazard(Collider collider) =>
        collider.SceneObject.CompareTag(StaticObjects.Barrier)
        || collider.AttachedRigidBody?.SceneObject.CompareTag(StaticObjects.Barrier) == true;

    protected override void OnCreate() => _ownBody = GetComponent<RigidBody>();

    protected override void OnFrame() => Measure();

    /// <summary>Reads both bumpers now; a frame does this on its own.</summary>
    public void Measure()
    {
        IsOn = AssistOptions.ParkingSensors.IsOn(Runtime.Prefs);
        if (!IsOn || Body is null)
        {
            FrontDistance = RearDistance = float.PositiveInfinity;
            return;
        }

        // Most of a drive has nothing within reach: then no ray can meet a hazard and none is cast.
        GatherWithinReach();
        if (!AnyHazardNearby())
        {
            FrontDistance = RearDistance = float.PositiveInfinity;
            return;
        }

        FrontDistance = MeasureEnd(1f);
        RearDistance = MeasureEnd(-1f);
    }

    /// <summary>Gathers what meets the body box grown by the rays' reach: every ray starts inside the box and ends within that.</summary>
    private void GatherWithinReach()
    {
        var box = Body.Transform;
        var half = Body.Size / 2f;
        var centre = Body.Center;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = centre + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var world = box.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        var reach = new Vector3(Range + Inset);
        Runtime.Physics.GatherNearby(min - reach, max + reach, _nearby, _ownBody);
    }

    private bool AnyHazardNearby()
    {
        for (var i = 0; i < _nearby.Count; i++)
        {
            if (IsHazard(_nearby[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest hazard in front of (<paramref name="side"/> 1) or behind (−1) the body box.</summary>
    private float MeasureEnd(float side)
    {
        var box = Body.Transform;
        var size = Body.Size;
        var centre = Body.Center;
        var faceZ = centre.Z + (side * ((size.Z / 2f) - Inset));
        var bottom = centre.Y - (size.Y / 2f);
        var spread = CornerSpread * (MathF.PI / 180f);
        var nearest = float.PositiveInfinity;
        foreach (var across in Across)
        {
            // The corner rays lean outwards on their own side; the inner ones look straight out.
            var lean = MathF.Abs(across) > 0.9f ? MathF.Sign(across) * spread : 0f;
            var localDirection = new Vector3(MathF.Sin(lean), 0f, side * MathF.Cos(lean));
            var direction = box.TransformDirection(localDirection);
            foreach (var height in Heights)
            {
                var localOrigin = new Vector3(centre.X + (across * size.X / 2f), bottom + (height * size.Y), faceZ);
                var origin = box.TransformPoint(localOrigin);
                if (_nearby.RayCast(origin, direction, out var hit, Range + Inset) && IsHazard(hit.Collider))
                {
                    nearest = MathF.Min(nearest, MathF.Max(0f, hit.Distance - Inset));
                }
            }
        }

        return nearest <= Range ? nearest : float.PositiveInfinity;
    }
}

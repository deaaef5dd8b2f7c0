using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Cameras;

/// <summary>
/// Keeps the chase camera out of solid scenery: on the camera object, after the orbit has placed it, it
/// looks along the line from the pivot (at the car) to the camera, and level from the car towards the
/// camera's place, and when something solid stands in the way it brings the camera in front of it at
/// once, at the same height; when the way is clear again the camera eases back out. The level ray finds a wall the camera
/// would look down over from behind, which fills the lower part of the view without hiding the car.
/// The car's own body is looked past; the rays only read the physics world.
/// </summary>
public sealed class ViewClearance : Component
{
    /// <summary>Gap kept between the camera and what blocks the view, world units.</summary>
    public float margin = 0.3f;

    /// <summary>How far around the view line the corner rays look: the reach of the camera's near plane and a little more.</summary>
    public float radius = 0.35f;

    /// <summary>How far above the pivot the level ray runs: over cones and kerbs, into walls, barriers and cars.</summary>
    public float levelRayRise = 0.3f;

    /// <summary>The camera never comes nearer the pivot than this.</summary>
    public float nearest = 1.2f;

    /// <summary>How fast the camera moves back out once the way is clear, per second.</summary>
    public float easeOutRate = 3f;

    /// <summary>The chase rig, whose target's body the rays look past; found above the camera when not set.</summary>
    public CarCamera? rig;

    // The distance the camera was shown at last frame, and whether it was pulled in then.
    private float _shown;
    private bool _pulledIn;

    // Where the orbit had put the camera, and where it was moved to, last frame: a pose nobody placed
    // again since is still the pulled-in one, not a new orbit place.
    private Vector3 _orbitPlace;
    private Vector3 _placed;

    // What stands between the pivot and the camera's place, gathered once a frame for all six rays.
    private readonly NearbyColliders _nearby = new();

    /// <summary>Whether the camera stands in front of its orbit place this frame.</summary>
    public bool IsPulledIn => _pulledIn;

    protected override void OnStart() => rig ??= GetComponentInParent<CarCamera>();

    protected override void OnAfterFrame()
    {
        if (Transform.Parent is not { } pivot)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (_pulledIn && local == _placed)
        {
            local = _orbitPlace;
        }

        var wanted = local.Length();
        if (wanted < 1e-3f)
        {
            return;
        }

        var free = FreeDistance(pivot.Position, pivot.TransformPoint(local), wanted);
        var allowed = free < wanted ? MathF.Max(nearest, free - margin) : wanted;
        float shown;
        if (allowed < wanted && (!_pulledIn || allowed < _shown))
        {
            shown = allowed;
        }
        else if (_pulledIn)
        {
            shown = _shown + ((allowed - _shown) * (1f - MathF.Exp(-easeOutRate * Clock.DeltaTime)));
            shown = MathF.Min(shown, allowed);
        }
        else
        {
            shown = wanted;
        }

        _pulledIn = shown < wanted - 1e-3f;
        _shown = shown;
        _orbitPlace = local;
        if (_pulledIn)
        {
            // In at the same height and still looking the same way: the car sinks lower in the picture
            // and the way ahead stays in view, rather than the car's back filling it.
            var k = shown / wanted;
            _placed = new Vector3(local.X * k, local.Y, local.Z * k);
            Transform.LocalPosition = _placed;
        }
        else
        {
            Transform.LocalPosition = local;
        }
    }

    /// <summary>
    /// How far from the pivot, along the view line, the way is clear: the nearest hit of a ray to the
    /// camera and of four to the corners around it, as a thick ray would find it, and of the level ray
    /// towards the point under (or over) the camera.
    /// </summary>
    private float FreeDistance(Vector3 from, Vector3 eye, float wanted)
    {
        var body = rig.Alive()?.rigidbody.Alive();
        var right = Transform.Right * radius;
        var up = Transform.Up * radius;
        var free = wanted;

        // Every ray runs from the pivot (or just above it) to within the radius of the eye, or level
        // towards under the eye: all inside this box.
        var rise = Vector3.UnitY * levelRayRise;
        var spread = new Vector3(radius);
        var min = Vector3.Min(Vector3.Min(from, from + rise), eye - spread);
        var max = Vector3.Max(Vector3.Max(from, from + rise), eye + spread);
        var under = new Vector3(eye.X, from.Y, eye.Z) + rise;
        min = Vector3.Min(min, under);
        max = Vector3.Max(max, under);
        Runtime.Physics.GatherNearby(min, max, _nearby, body);
        for (var i = 0; i < 5; i++)
        {
            var end = i switch
            {
                0 => eye,
                1 => eye + right,
                2 => eye - right,
                3 => eye + up,
                _ => eye - up,
            };
            var ray = end - from;
            var length = ray.Length();
            if (_nearby.RayCast(from, ray, out var hit, length))
            {
                free = MathF.Min(free, hit.Distance / length * wanted);
            }
        }

        // Along the view line the camera's level distance from the pivot grows in step with its distance.
        var level = new Vector3(eye.X - from.X, 0f, eye.Z - from.Z);
        var levelLength = level.Length();
        if (levelLength > 1e-3f && _nearby.RayCast(from + rise, level, out var wall, levelLength))
        {
            free = MathF.Min(free, wall.Distance / levelLength * wanted);
        }

        return free;
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Game.Editor.Scene;

/// <summary>
/// Where the editor's camera looks from: a point on the floor it looks at, how far above it the eye is,
/// and whether it looks straight down (the plan view) or tilted for a perspective view. Pure state and
/// maths, so the camera component, the picking and the tests agree on one pose.
/// </summary>
public sealed class EditorView
{
    public const float MinDistance = 4f;
    public const float MaxDistance = 160f;

    /// <summary>How far a wheel notch zooms: the distance is multiplied or divided by this.</summary>
    public const float ZoomPerNotch = 1.15f;

    /// <summary>The perspective view looks down at this angle from the horizontal.</summary>
    public const float TiltedPitch = 52f;

    public const float FieldOfView = 50f;

    public const float NearClip = 0.3f;

    public const float FarClip = 600f;

    /// <summary>The floor point (x, z) at the middle of the view.</summary>
    public Vector2 Target { get; set; }

    /// <summary>The eye's distance from <see cref="Target"/>, in metres.</summary>
    public float Distance { get; private set; } = 50f;

    public bool Tilted { get; set; }

    public void SetDistance(float distance) => Distance = Math.Clamp(distance, MinDistance, MaxDistance);

    public void Zoom(float notches) => SetDistance(Distance / MathF.Pow(ZoomPerNotch, notches));

    /// <summary>Looks at the middle of a floor of that size from far enough that all of it shows with a margin.</summary>
    public void Frame(Vector2 floorSize, float aspect)
    {
        Target = Vector2.Zero;
        var halfTan = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        // The editor's side panels cover about a third of the width, so the floor gets the middle.
        var byLength = floorSize.Y * 0.5f / halfTan;
        var byWidth = floorSize.X * 0.5f / (halfTan * MathF.Max(0.3f, aspect * 0.6f));
        SetDistance(MathF.Max(byLength, byWidth) * 1.25f);
    }

    /// <summary>Metres of floor per screen pixel at the target, for panning by a mouse drag.</summary>
    public float MetresPerPixel(float screenHeight) =>
        2f * Distance * MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad) / MathF.Max(1f, screenHeight);

    /// <summary>The eye's position and rotation for the current view.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose()
    {
        var target = new Vector3(Target.X, 0f, Target.Y);
        if (!Tilted)
        {
            // Straight down with +z at the top of the screen, so the plan reads like the level file.
            return (target + new Vector3(0f, Distance, 0f), GameMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        }

        var pitch = TiltedPitch * GameMath.Deg2Rad;
        var eye = target + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * Distance;
        return (eye, GameMath.LookRotation(target - eye, Vector3.UnitY));
    }

    /// <summary>World to clip space for a screen of that size, as the camera at <see cref="Pose"/> draws it.</summary>
    public Matrix4x4 WorldToClip(Vector2 screenSize)
    {
        var (position, rotation) = Pose();
        var view = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var aspect = screenSize.Y <= 0f ? 1f : screenSize.X / screenSize.Y;
        return view * Engine.Rendering.Camera.Perspective(FieldOfView, aspect, NearClip, FarClip);
    }

    /// <summary>Where a floor point (x, z) shows on a screen of that size, in pixels from the lower-left.</summary>
    public Vector2 FloorToScreen(Vector2 floor, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(floor.X, 0f, floor.Y, 1f), WorldToClip(screenSize));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector2((clip.X / w * 0.5f + 0.5f) * screenSize.X, (clip.Y / w * 0.5f + 0.5f) * screenSize.Y);
    }

    /// <summary>Where a screen point meets the floor in the current view; false when it points above the horizon.</summary>
    public bool TryScreenToFloor(Vector2 screenPoint, Vector2 screenSize, out Vector2 floor) =>
        TryScreenToFloor(WorldToClip(screenSize), screenSize, screenPoint, out floor);

    /// <summary>
    /// Where a screen point (pixels from the lower-left) meets the floor plane, given the world-to-clip
    /// matrix and the screen size; false when the ray runs above the horizon.
    /// </summary>
    public static bool TryScreenToFloor(Matrix4x4 worldToClip, Vector2 screenSize, Vector2 screenPoint, out Vector2 floor)
    {
        floor = default;
        if (!Matrix4x4.Invert(worldToClip, out var clipToWorld))
        {
            return false;
        }

        var ndc = new Vector2(screenPoint.X / screenSize.X * 2f - 1f, screenPoint.Y / screenSize.Y * 2f - 1f);
        var near = Unproject(new Vector4(ndc, -1f, 1f), clipToWorld);
        var far = Unproject(new Vector4(ndc, 1f, 1f), clipToWorld);
        var direction = far - near;
        if (direction.Y > -1e-6f)
        {
            return false;
        }

        var t = -near.Y / direction.Y;
        if (t < 0f)
        {
            return false;
        }

        var hit = near + direction * t;
        floor = new Vector2(hit.X, hit.Z);
        return true;
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToWorld)
    {
        var world = Vector4.Transform(clip, clipToWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws the world as seen from its object (looking along the object's forward axis) into a viewport of
/// the screen or into a render texture. Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
/// <remarks>
/// Matrices follow System.Numerics' row-vector convention (<c>clip = view-space point × projection</c>).
/// View space is left-handed like the world: x right, y up, z forward. The projection maps it to clip
/// space with depth from −1 (near) to +1 (far).
/// </remarks>
public sealed class Camera : Component
{
    private Matrix4x4? _viewOverride;
    private Matrix4x4? _projectionOverride;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.46f, 0.62f, 0.8f);

    public CameraClear Clear { get; set; } = CameraClear.Color;

    /// <summary>The part of the screen (or target) drawn into, in fractions 0–1 from the lower-left corner.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Drawing order: lower depths draw first, so higher ones end up on top.</summary>
    public float Depth { get; set; }

    /// <summary>The viewport in pixels of the screen or target, origin lower-left.</summary>
    public Rect PixelRect
    {
        get
        {
            float w, h;
            if (TargetTexture is { } target)
            {
                (w, h) = (target.Width, target.Height);
            }
            else
            {
                (w, h) = (Runtime.Screen.Width, Runtime.Screen.Height);
            }

            var v = Viewport;
            var x0 = MathF.Round(Math.Clamp(v.XMin, 0f, 1f) * w);
            var y0 = MathF.Round(Math.Clamp(v.YMin, 0f, 1f) * h);
            var x1 = MathF.Round(Math.Clamp(v.XMax, 0f, 1f) * w);
            var y1 = MathF.Round(Math.Clamp(v.YMax, 0f, 1f) * h);
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0f ? 1f : r.Width / r.Height;
        }
    }

    /// <summary>World to view space; the camera's own pose unless a component has overridden it.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _viewOverride ?? ComputeWorldToCamera();
        set => _viewOverride = value;
    }

    /// <summary>View to clip space; computed from the field of view, clip planes and aspect unless overridden.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projectionOverride ?? ComputeProjection();
        set => _projectionOverride = value;
    }

    /// <summary>Goes back to following the camera's pose.</summary>
    public void ResetWorldToCameraMatrix() => _viewOverride = null;

    /// <summary>Goes back to the projection computed from the camera's settings.</summary>
    public void ResetProjectionMatrix() => _projectionOverride = null;

    /// <summary>Where a world point shows: x, y in screen pixels from the lower-left, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var r = PixelRect;
        return new Vector3(r.X + (clip.X / w * 0.5f + 0.5f) * r.Width, r.Y + (clip.Y / w * 0.5f + 0.5f) * r.Height, view.Z);
    }

    /// <summary>An OpenGL-style perspective projection for a left-handed view space.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * GameMath.Deg2Rad * 0.5f);
        var range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>For renderers: call before culling for this camera; its object's components get <c>OnBeforeCull</c>.</summary>
    public void SendBeforeCull() => Send(RenderEvent.BeforeCull);

    /// <summary>For renderers: call once culled, before drawing; its object's components get <c>OnBeforeRender</c>.</summary>
    public void SendBeforeRender() => Send(RenderEvent.BeforeRender);

    /// <summary>For renderers: call after drawing this camera; its object's components get <c>OnAfterRender</c>.</summary>
    public void SendAfterRender() => Send(RenderEvent.AfterRender);

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    private Matrix4x4 ComputeWorldToCamera()
    {
        var inverseRotation = Quaternion.Conjugate(Transform.Rotation);
        return Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(inverseRotation);
    }

    private Matrix4x4 ComputeProjection() => Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    private void Send(RenderEvent e)
    {
        var obj = SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (e)
                {
                    case RenderEvent.BeforeCull:
                        c.OnBeforeCull();
                        break;
                    case RenderEvent.BeforeRender:
                        c.OnBeforeRender();
                        break;
                    default:
                        c.OnAfterRender();
                        break;
                }
            }
            catch (Exception ex)
            {
                Runtime.Log.Exception(ex, "a camera callback");
            }
        }
    }

    private enum RenderEvent
    {
        BeforeCull,
        BeforeRender,
        AfterRender,
    }
}

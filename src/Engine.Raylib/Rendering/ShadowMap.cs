using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The directional light's depth picture, drawn from an orthographic view that covers the part of the
/// world in front of the main camera out to the quality level's shadow distance.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private uint _framebuffer;

    public uint DepthTexture { get; private set; }

    public int Size { get; private set; }

    public bool IsValid => _framebuffer != 0;

    /// <summary>World to the light's clip space, for the lit shader's lookups.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    /// <summary>(Re)creates the depth target at <paramref name="size"/> pixels square when it differs.</summary>
    public void EnsureSize(int size)
    {
        if (size == Size && IsValid)
        {
            return;
        }

        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
        {
            Release();
            return;
        }

        Size = size;
    }

    /// <summary>Places the light's view around the camera's focus, snapped to whole texels so shadows do not shimmer.</summary>
    public void Aim(Vector3 lightDirection, Vector3 cameraPosition, Vector3 cameraForward, float distance)
    {
        var dir = lightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(lightDirection) : -Vector3.UnitY;
        var radius = distance * 0.5f;
        var focus = cameraPosition + cameraForward * radius;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var depth = radius * 4f;
        var view = Matrix4x4.CreateLookAtLeftHanded(focus - dir * depth * 0.5f, focus, up);

        var texel = 2f * radius / Math.Max(1, Size);
        var origin = Vector3.Transform(Vector3.Zero, view);
        var snap = new Vector3(origin.X - MathF.Round(origin.X / texel) * texel, origin.Y - MathF.Round(origin.Y / texel) * texel, 0f);
        view *= Matrix4x4.CreateTranslation(-snap);

        // Orthographic, OpenGL depth range, for the left-handed light view (depth grows along +z).
        var projection = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -1f, 1f);
        View = view;
        Projection = projection;
        ViewProjection = view * projection;
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // Both sides cast, so open shapes and planes shadow too; the bias in the lit shader handles acne.
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (DepthTexture != 0)
        {
            Rlgl.UnloadTexture(DepthTexture);
        }

        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
        }

        _framebuffer = 0;
        DepthTexture = 0;
        Size = 0;
    }
}

using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the runtime's render world with raylib: the shadow map of the main light, then every camera in
/// depth order (into the screen or its render texture), then the screen painters. Needs an open window.
/// Each camera draws the opaque surfaces first, then the alpha-blended ones far to near (see
/// <see cref="DrawOrder"/>) with the depth test on and depth writes off, so a pane of glass never hides
/// what stands behind it. Blended surfaces cast no shadow: a shadow map holds one depth per texel, so a
/// half-covering surface would shadow as a solid one.
/// </summary>
/// <remarks>
/// The world is left-handed and meshes wind clockwise: matrices go to raylib transposed (raylib reads
/// column vectors), and while the world draws the faces culled are the ones OpenGL calls front faces.
/// A camera that mirrors its picture sets <see cref="RenderWorld.InvertCulling"/>, which culls the other side.
/// </remarks>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private static readonly Vector3 SkyAmbient = new(0.42f, 0.47f, 0.56f);
    private static readonly Vector3 GroundAmbient = new(0.24f, 0.22f, 0.2f);
    private static readonly Vector2 FogRange = new(120f, 420f);

    private readonly GpuMeshes _meshes = new();
    private readonly LitShader _lit;
    private readonly ShadowMap _shadow = new();
    private readonly Shader _depthShader;
    private readonly List<IScreenPainter> _painters = [];
    private readonly DrawOrder _order = new();
    private RlMaterial _depthMaterial;
    private const int ForgetAfterFrames = 600;

    private int _drawCalls;
    private int _frame;
    private bool _disposed;

    public RaylibRenderer(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Textures = new GpuTextures(runtime.Log);
        _lit = new LitShader();
        _depthShader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthMaterial = LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
    }

    /// <summary>GPU textures of engine textures, for painters that draw images and render textures.</summary>
    public GpuTextures Textures { get; }

    public void AddPainter(IScreenPainter painter) => _painters.Add(painter);

    public void Render(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var world = runtime.Rendering;
        _drawCalls = 0;
        _frame++;
        if (_frame % ForgetAfterFrames == 0)
        {
            _meshes.Sweep(_frame - ForgetAfterFrames);
            Textures.Sweep(_frame - ForgetAfterFrames);
        }

        Textures.Frame = _frame;
        var cameras = world.CamerasInDrawOrder();
        var light = world.MainLight;
        var quality = world.Quality;
        var shadowsOn = false;
        if (light is not null && light.Shadows != LightShadows.None && cameras.Length > 0)
        {
            _shadow.EnsureSize(quality.ShadowMapSize);
            shadowsOn = _shadow.IsValid;
            if (shadowsOn)
            {
                var eye = MainCamera(cameras).Transform;
                _shadow.Aim(light.Direction, eye.Position, eye.Forward, quality.ShadowDistance);
                DrawShadowCasters(world);
            }
        }

        var lightDirection = light?.Direction ?? new Vector3(0.3f, -1f, 0.4f);
        var lightColor = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        _lit.SetLight(Vector3.Normalize(lightDirection), lightColor, SkyAmbient, GroundAmbient);
        _lit.SetShadows(shadowsOn, _shadow.ViewProjection, _shadow.Size, quality.SoftShadowEdges, light?.ShadowStrength ?? 0f);

        // Cameras may be enabled or disabled by their own callbacks; iterate a stable copy of the order.
        for (var i = 0; i < cameras.Length; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled)
            {
                DrawCamera(world, camera, shadowsOn);
            }
        }

        Restore2D();
        for (var i = 0; i < _painters.Count; i++)
        {
            _painters[i].Draw(runtime);
        }

        world.DrawCallsLastFrame = _drawCalls;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _meshes.Dispose();
        Textures.Dispose();
        _shadow.Dispose();
        _lit.Dispose();
        UnloadShader(_depthShader);
    }

    private static Camera MainCamera(ReadOnlySpan<Camera> cameras)
    {
        foreach (var c in cameras)
        {
            if (c.TargetTexture is null)
            {
                return c;
            }
        }

        return cameras[0];
    }

    private void DrawShadowCasters(RenderWorld world)
    {
        var frustum = Frustum.From(_shadow.ViewProjection);
        _shadow.Begin();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_shadow.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_shadow.View));
        for (var i = 0; i < world.RendererCount; i++)
        {
            var r = world.GetRenderer(i);
            if (!r.CastShadows || !r.CanDraw || r.Material!.IsBlended || !frustum.Intersects(r.WorldBoundsCenter, r.WorldBoundsRadius))
            {
                continue;
            }

            DrawMesh(_meshes.Get(r.Mesh!, _frame), _depthMaterial, Matrix4x4.Transpose(r.LocalToWorld));
            _drawCalls++;
        }

        ShadowMap.End();
    }

    private void DrawCamera(RenderWorld world, Camera camera, bool shadowsOn)
    {
        camera.SendBeforeCull();
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = Frustum.From(view * projection);
        camera.SendBeforeRender();

        var target = camera.TargetTexture;
        if (target is not null)
        {
            BeginTextureMode(Textures.GetTarget(target));
        }

        try
        {
            DrawView(world, camera, view, projection, frustum, shadowsOn);
        }
        finally
        {
            if (target is not null)
            {
                EndTextureMode();
            }
        }

        camera.SendAfterRender();
        // The switch belongs to one camera's render; never let it leak into the next camera.
        world.InvertCulling = false;
    }

    private void DrawView(RenderWorld world, Camera camera, in Matrix4x4 view, in Matrix4x4 projection, in Frustum frustum, bool shadowsOn)
    {
        Rlgl.DrawRenderBatchActive();
        var rect = camera.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Rlgl.Viewport(x, y, w, h);
        if (camera.Clear == CameraClear.Color)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            var (cr, cg, cb, ca) = camera.ClearColor.ToBytes();
            Rlgl.ClearColor(cr, cg, cb, ca);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(world.InvertCulling ? 1 : 0);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        var eye = Matrix4x4.Invert(view, out var cameraToWorld) ? cameraToWorld.Translation : camera.Transform.Position;
        var sky = camera.ClearColor;
        _lit.SetView(eye, new Vector3(sky.R, sky.G, sky.B), FogRange);
        if (shadowsOn)
        {
            Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
            Rlgl.EnableTexture(_shadow.DepthTexture);
        }

        _order.Gather(world, eye);
        DrawRenderers(_order.Opaque, frustum);

        // Blended surfaces are tested against the opaque depth but leave it as it is, so the far ones
        // already drawn stay visible through the near ones drawn over them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        DrawRenderers(_order.Blended, frustum);
        Rlgl.EnableDepthMask();

        if (shadowsOn)
        {
            Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }

        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
    }

    private void DrawRenderers(ReadOnlySpan<MeshRenderer> renderers, in Frustum frustum)
    {
        foreach (var r in renderers)
        {
            if (!frustum.Intersects(r.WorldBoundsCenter, r.WorldBoundsRadius))
            {
                continue;
            }

            var m = r.Material!;
            var tiling = new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y);
            var e = m.EmissionColor;
            _lit.SetSurface(m.Color.ToVector4(), new Vector3(e.R, e.G, e.B), tiling, r.ReceiveShadows, Textures.Get(m.MainTexture));
            DrawMesh(_meshes.Get(r.Mesh!, _frame), _lit.Material, Matrix4x4.Transpose(r.LocalToWorld));
            _drawCalls++;
        }
    }

    private static void Restore2D()
    {
        Rlgl.DrawRenderBatchActive();
        int w = GetRenderWidth(), h = GetRenderHeight();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }
}

/*
 * Times a hand-written draw loop to set beside the engine's window host. Run opens a window, loads
 * shaders, meshes and props, and sets the uniforms that stay the same for the whole run. Each
 * frame draws the meshes into a depth texture from the sun's side, then again to the screen with
 * that texture bound for shadows. Warm-up frames are drawn but not recorded; the rest fill two
 * arrays whose medians go into the result. GPU objects need the window's context, so they are
 * created after InitWindow and released before CloseWindow.
 */
using Engine.Services;
using System.Diagnostics;
using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Benchmarks.FrameTime;

/// <summary>
/// The yard drawn by a plain raylib loop with no engine in between: the same meshes and lit shader, the
/// same shadow pass and map size, one DrawMesh per prop and pass. Its camera is raylib's own
/// right-handed one, so its picture is mirrored; that costs nothing and does not matter for timing.
/// </summary>
internal static unsafe class BareRaylibFrameRun
{
    public static FrameSample Run(int warmup, int frames, int shadowMapSize)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(1280, 720, "frame time (bare raylib)");
        // Zero removes raylib's frame cap, so wall time holds no deliberate waiting.
        SetTargetFPS(0);

        var lit = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        var depth = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        var litMaterial = LoadMaterialDefault();
        litMaterial.Shader = lit;
        var depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth;
        // The engine's own meshes, uploaded once, so both loops push the same triangles.
        var uploads = new GpuMeshes();
        var box = uploads.Get(Engine.Rendering.Mesh.CreateBox());
        var cylinder = uploads.Get(Engine.Rendering.Mesh.CreateCylinder(0.5f, 1f));
        var floor = uploads.Get(Engine.Rendering.Mesh.CreatePlane(70f, 70f, 10));

        var count = LevelLayout.Columns * LevelLayout.Rows;
        // One slot more than the props: the last one holds the floor.
        var transforms = new Matrix4x4[count + 1];
        var meshes = new Mesh[count + 1];
        var colors = new Vector4[count + 1];
        Vector4[] paints = [new(0.95f, 0.78f, 0.2f, 1f), new(0.2f, 0.4f, 0.85f, 1f), new(0.7f, 0.7f, 0.7f, 1f)];
        for (var i = 0; i < count; i++)
        {
            var (position, size, isCylinder) = LevelLayout.Prop(i);
            // System.Numerics puts the translation in the last row, while raylib expects it in the
            // last column, hence the transpose here and on the matrices below.
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position));
            meshes[i] = isCylinder ? cylinder : box;
            colors[i] = paints[i % paints.Length];
        }

        transforms[count] = Matrix4x4.Identity;
        meshes[count] = floor;
        colors[count] = new Vector4(0.5f, 0.5f, 0.48f, 1f);

        // Only a depth texture is attached, since the shadow pass needs no colour.
        var framebuffer = Rlgl.LoadFramebuffer();
        var depthTexture = Rlgl.LoadTextureDepth(shadowMapSize, shadowMapSize, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        int locBase = GetShaderLocation(lit, "baseColor"), locEmission = GetShaderLocation(lit, "emission");
        int locTiling = GetShaderLocation(lit, "tiling"), locReceive = GetShaderLocation(lit, "receiveShadows");
        SetShaderValue(lit, GetShaderLocation(lit, "lightDirection"), LevelLayout.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "lightColor"), new Vector3(1f, 0.96f, 0.9f), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "skyAmbient"), new Vector3(0.42f, 0.47f, 0.56f), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "groundAmbient"), new Vector3(0.24f, 0.22f, 0.2f), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowsOn"), 1, ShaderUniformDataType.Int);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowKernel"), 1, ShaderUniformDataType.Int);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowTexel"), 1f / shadowMapSize, ShaderUniformDataType.Float);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowStrength"), 0.85f, ShaderUniformDataType.Float);
        // This is a texture unit number, and must match the slot the depth texture is bound to in
        // the draw loop.
        SetShaderValue(lit, GetShaderLocation(lit, "shadowMap"), 4, ShaderUniformDataType.Int);
        SetShaderValue(lit, GetShaderLocation(lit, "viewPosition"), LevelLayout.Eye, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "fogColor"), new Vector3(0.46f, 0.62f, 0.8f), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "fogRange"), new Vector2(120f, 420f), ShaderUniformDataType.Vec2);
        var locLightVp = GetShaderLocation(lit, "lightViewProjection");

        // The shadow area is centred 40 units ahead of the eye, with the light placed 80 units
        // back from there against the sun's direction.
        var focus = LevelLayout.Eye + Vector3.Normalize(LevelLayout.Target - LevelLayout.Eye) * 40f;
        var lightView = Matrix4x4.CreateLookAtLeftHanded(focus - LevelLayout.SunDirection * 80f, focus, Vector3.UnitY);
        // An orthographic box: 40 units to each side map to -1..1, and depths 0..160 map to -1..1.
        // The focus, 80 units from the light, lands at 80 * 2 / 160 - 1 = 0, the middle.
        var lightProjection = new Matrix4x4(1f / 40f, 0, 0, 0, 0, 1f / 40f, 0, 0, 0, 0, 2f / 160f, 0, 0, 0, -1f, 1f);
        SetShaderValueMatrix(lit, locLightVp, Matrix4x4.Transpose(lightView * lightProjection));

        var camera = new Camera3D(LevelLayout.Eye, LevelLayout.Target, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var frameMs = new double[frames];
        var cpuMs = new double[frames];
        long allocatedAtStart = 0;
        // Both clocks start before the loop and move on at the end of each frame, so a sample
        // spans one whole frame, EndDrawing included.
        var last = Stopwatch.GetTimestamp();
        var lastCpu = ThreadCpuTime.NowMs();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            // Read at the top of the first measured frame, so set-up and warm-up allocations are
            // left out.
            if (frame == warmup)
            {
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }

            BeginDrawing();
            ClearBackground(Color.Black);

            // Flushes what raylib has queued, which would otherwise be drawn into the depth
            // framebuffer.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.Viewport(0, 0, shadowMapSize, shadowMapSize);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthTest();
            // Both sides of each triangle cast shadows in this pass; culling is turned on again
            // before the screen pass.
            Rlgl.DisableBackfaceCulling();
            // DrawMesh takes its view and projection from rlgl's current matrices. BeginMode3D
            // replaces them for the second pass.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lightProjection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lightView));
            for (var i = 0; i < meshes.Length; i++)
            {
                DrawMesh(meshes[i], depthMaterial, transforms[i]);
            }

            Rlgl.DisableFramebuffer();
            Rlgl.EnableBackfaceCulling();
            // The shadow pass left the viewport at the map's size, so it is set back to the
            // window's before drawing to the screen.
            Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());

            ClearBackground(new Color(117, 158, 204, 255));
            BeginMode3D(camera);
            Rlgl.ActiveTextureSlot(4);
            Rlgl.EnableTexture(depthTexture);
            for (var i = 0; i < meshes.Length; i++)
            {
                // Set again for each mesh although only the colour differs, so every prop pays for
                // its own uniforms.
                SetShaderValue(lit, locBase, colors[i], ShaderUniformDataType.Vec4);
                SetShaderValue(lit, locEmission, Vector3.Zero, ShaderUniformDataType.Vec3);
                SetShaderValue(lit, locTiling, new Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
                SetShaderValue(lit, locReceive, 1f, ShaderUniformDataType.Float);
                DrawMesh(meshes[i], litMaterial, transforms[i]);
            }

            Rlgl.ActiveTextureSlot(4);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
            EndMode3D();
            if (frame == warmup / 2)
            {
                // The same read-back the engine run does during its warm-up.
                UnloadImage(LoadImageFromScreen());
            }

            EndDrawing();
            var now = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuTime.NowMs();
            // Subtracting the warm-up gives the array index: with a warm-up of 120, frame 120
            // fills slot 0.
            if (frame >= warmup)
            {
                frameMs[frame - warmup] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                cpuMs[frame - warmup] = cpu - lastCpu;
            }

            last = now;
            lastCpu = cpu;
        }

        // The sample arrays were allocated before the starting count, so they do not appear here.
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / frames;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depthTexture);
        UnloadShader(lit);
        UnloadShader(depth);
        uploads.Dispose();
        CloseWindow();
        // Each mesh is drawn twice per frame, once for depth and once lit, and nothing is batched,
        // hence the 0.
        return new FrameSample(FrameSample.Median(frameMs), bytes, meshes.Length * 2, 0, FrameSample.Median(cpuMs));
    }
}

/*
 * Compiles the lit shader once, looks up its uniform locations, and offers setters that group the
 * uniforms by how they are used: light, shadows, view and surface. The values stay in the shader
 * program until overwritten, so a setter must run before the draws that depend on it, and
 * SetSurface again whenever the next mesh looks different. Meshes are drawn with Material, which
 * carries this shader and the current surface's texture. Construction and Dispose both need the
 * window's GL context.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Raylib.Rendering;

/// <summary>The lit surface shader, its uniform locations, and a raylib material that carries it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The texture unit that the shader's shadowMap sampler reads. This class only passes the
    /// number on; the drawing code has to bind the shadow map to that unit.
    /// </summary>
    public const int ShadowSlot = 4;

    private readonly int _baseColor, _emission, _tiling, _receiveShadows;
    private readonly int _lightDirection, _lightColor, _skyAmbient, _groundAmbient, _shadowsOn, _shadowKernel;
    private readonly int _shadowTexel, _shadowStrength, _lightViewProjection, _shadowMap, _viewPosition, _fogColor, _fogRange;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; see the log above.");
        }

        // These names must match the uniforms in ShaderSources exactly. An unknown or
        // optimised-away name gives location -1, and values sent there are ignored without an
        // exception.
        _baseColor = GetShaderLocation(Shader, "baseColor");
        _emission = GetShaderLocation(Shader, "emission");
        _tiling = GetShaderLocation(Shader, "tiling");
        _receiveShadows = GetShaderLocation(Shader, "receiveShadows");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _skyAmbient = GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = GetShaderLocation(Shader, "groundAmbient");
        _shadowsOn = GetShaderLocation(Shader, "shadowsOn");
        _shadowKernel = GetShaderLocation(Shader, "shadowKernel");
        _shadowTexel = GetShaderLocation(Shader, "shadowTexel");
        _shadowStrength = GetShaderLocation(Shader, "shadowStrength");
        _lightViewProjection = GetShaderLocation(Shader, "lightViewProjection");
        _shadowMap = GetShaderLocation(Shader, "shadowMap");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        // LoadMaterialDefault allocates the map array and sets raylib's default shader, so the lit
        // shader is put in afterwards.
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field rather than a property, since Material is a struct and its members are assigned in
    /// place.
    /// </summary>
    public RlMaterial Material;

    public void SetLight(Vector3 direction, Vector3 color, Vector3 sky, Vector3 ground)
    {
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _skyAmbient, sky, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _groundAmbient, ground, ShaderUniformDataType.Vec3);
    }

    public void SetShadows(bool on, in Matrix4x4 lightViewProjection, int mapSize, bool soft, float strength)
    {
        SetShaderValue(Shader, _shadowsOn, on ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _shadowKernel, soft ? 1 : 0, ShaderUniformDataType.Int);
        // The width of one shadow map texel in texture coordinates: a map of 2048 gives about
        // 0.00049. The lower bound of 1 avoids dividing by zero when the size is 0.
        SetShaderValue(Shader, _shadowTexel, 1f / Math.Max(1, mapSize), ShaderUniformDataType.Float);
        SetShaderValue(Shader, _shadowStrength, strength, ShaderUniformDataType.Float);
        // A sampler uniform takes the number of a texture unit as an int, not a texture id.
        SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        // System.Numerics keeps translation in the fourth row (M41 to M43), while raylib's matrix
        // layout has it in the fourth column; without the transpose the shadow lookup would land
        // in the wrong place.
        SetShaderValueMatrix(Shader, _lightViewProjection, Matrix4x4.Transpose(lightViewProjection));
    }

    public void SetView(Vector3 eye, Vector3 fogColor, Vector2 fogRange)
    {
        SetShaderValue(Shader, _viewPosition, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    public void SetSurface(Vector4 color, Vector3 emission, Vector4 tiling, bool receiveShadows, Texture2D texture)
    {
        SetShaderValue(Shader, _baseColor, color, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _tiling, tiling, ShaderUniformDataType.Vec4);
        // Sent as a float, unlike the int switches in SetShadows. The type given must match the
        // uniform's declaration in the shader, or GL rejects the value and keeps the old one.
        SetShaderValue(Shader, _receiveShadows, receiveShadows ? 1f : 0f, ShaderUniformDataType.Float);
        // The texture travels in the material because raylib binds the material's maps when it
        // draws a mesh. Maps is a pointer, so copies of Material see the change too. For an
        // untextured surface, GpuTextures.Get(null) supplies white, which leaves a valid texture
        // to sample.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose()
    {
        // The material's maps are raylib's; only the shader is ours to free.
        UnloadShader(Shader);
    }
}

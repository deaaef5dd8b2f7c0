/*
 * Holds two shader pairs as text that is compiled at run time, so a GLSL mistake shows up only
 * when the shader loads. In a frame with shadows the depth pair runs first and fills the shadow
 * map from the light's view; the lit pair then looks each surface point up in that map. The two
 * passes must therefore place a vertex at the same spot in the light's clip space. Within a pair,
 * the vertex outputs and fragment inputs have to match by name and type. Names such as
 * vertexPosition, mvp, matModel and texture0 are the ones raylib binds by itself, so renaming them
 * cuts off their data.
 */
namespace Engine.Raylib.Rendering;

/// <summary>GLSL 3.30 sources of the lit surface shader and the shadow-map depth shader.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Texture coordinates are scaled by tiling.xy, then shifted by tiling.zw: (0.5, 1) with tiling
    /// (2, 2, 0.25, 0) becomes (1.25, 2). shadowPosition leaves here undivided, and the fragment
    /// shader divides by w and maps -1..1 to 0..1 before the lookup.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        uniform vec4 tiling;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 shadowPosition;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            worldNormal = mat3(matNormal) * vertexNormal;
            uv = vertexTexCoord * tiling.xy + tiling.zw;
            shadowPosition = lightViewProjection * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Hemisphere ambient, one directional light with a little specular, shadow-map lookup
    // (optionally 3x3 filtered), emission on top, and distance fog towards the sky colour.
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 shadowPosition;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float receiveShadows;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform int shadowsOn;
        uniform int shadowKernel;
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float litFraction(float facing)
        {
            if (shadowsOn == 0 || receiveShadows < 0.5) return 1.0;
            vec3 p = shadowPosition.xyz / shadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.004 * (1.0 - facing), 0.0012);
            float lit = 0.0;
            float taps = 0.0;
            for (int x = -shadowKernel; x <= shadowKernel; x++)
            {
                for (int y = -shadowKernel; y <= shadowKernel; y++)
                {
                    float depth = texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r;
                    lit += p.z - bias > depth ? 0.0 : 1.0;
                    taps += 1.0;
                }
            }
            return lit / taps;
        }

        void main()
        {
            vec4 albedo = texture(texture0, uv) * baseColor;
            vec3 n = normalize(worldNormal);
            vec3 toLight = -lightDirection;
            float facing = max(dot(n, toLight), 0.0);
            float lit = mix(1.0 - shadowStrength, 1.0, litFraction(facing));
            vec3 toEye = normalize(viewPosition - worldPosition);
            float shine = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 48.0) * 0.25;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 color = albedo.rgb * (ambient + lightColor * facing * lit) + lightColor * shine * lit * facing + emission;
            float fog = clamp((length(viewPosition - worldPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog * fog), albedo.a);
        }
        """;

    /// <summary>
    /// Needs positions only. DrawMesh builds mvp from the matrices set through Rlgl, which during
    /// the shadow pass are the light's view and projection.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The shadow framebuffer has a depth attachment only, so the colour written here is dropped
    /// and the rasteriser's own depth is what remains.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}

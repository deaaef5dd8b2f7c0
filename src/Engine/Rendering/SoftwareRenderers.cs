namespace Engine.Rendering;

/// <summary>Recognises the OpenGL renderers that draw on the CPU, from the name the driver reports.</summary>
public static class SoftwareRenderers
{
    // Mesa's CPU rasterizers, the generic "software rasterizer" names drivers fall back to, and the
    // CPU-side Vulkan/GL layers that report themselves the same way.
    private static readonly string[] Markers = ["llvmpipe", "softpipe", "software rasterizer", "swrast", "swiftshader"];

    /// <summary>True when <paramref name="rendererName"/> names a renderer that draws in software; false for an empty or unknown one.</summary>
    public static bool IsSoftware(string? rendererName)
    {
        if (string.IsNullOrWhiteSpace(rendererName))
        {
            return false;
        }

        foreach (var marker in Markers)
        {
            if (rendererName.Contains(marker, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}

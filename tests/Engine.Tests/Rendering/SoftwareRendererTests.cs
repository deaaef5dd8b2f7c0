/*
 * Checks that SoftwareRenderers.IsSoftware tells CPU renderers from graphics cards by the
 * renderer's name alone.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SoftwareRendererTests
{
    /// <summary>
    /// The Radeon row mentions LLVM and the Intel row Mesa, so neither word alone may count as
    /// software; an empty or null name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 software rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Renderers_that_draw_on_the_cpu_are_told_from_their_name(string? name, bool software) =>
        Assert.Equal(software, SoftwareRenderers.IsSoftware(name));
}

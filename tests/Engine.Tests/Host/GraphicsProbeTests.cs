/*
 * Checks which renderer names count as drawing on the CPU. The Radeon name also contains LLVM, so
 * that word alone must not decide, and an empty name counts as hardware.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class GraphicsProbeTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_renderers_that_draw_on_the_CPU_count_as_software(string renderer, bool software) =>
        Assert.Equal(software, GraphicsProbe.IsSoftwareRenderer(renderer));
}

/*
 * Checks that Renderers.RunsOnTheProcessor tells software rasterisers from graphics hardware by
 * the driver's name alone.
 */
using Lanternfall.Desktop;

namespace Lanternfall.Game.Tests.Desktop;

public sealed class RendererTests
{
    /// <summary>
    /// "LLVM" by itself decides nothing: it stands in the declined llvmpipe name and in the
    /// accepted radeonsi one. Nor does "Mesa". An empty name is accepted.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void Only_a_driver_that_rasterises_on_the_processor_is_declined(string glRenderer, bool declined) =>
        Assert.Equal(declined, Renderers.RunsOnTheProcessor(glRenderer));
}

/*
 * Pins how the name a graphics driver reports decides the quality. GraphicsPreset.IsSoftware must
 * tell software renderers from cards by that string alone, and GraphicsPreset.For must combine the
 * string with the player's choice.
 */
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class GraphicsPresetTests
{
    /// <summary>
    /// Mentioning LLVM or Mesa is not enough: the Radeon name has the one and the Intel name the
    /// other, and both are cards. An empty name counts as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("SWR (LLVM 12.0.0, 256 bits)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    // A card's name that merely contains a software renderer's letters is still a card.
    [InlineData("ANSWR 9000", false)]
    public void A_software_renderer_is_known_by_its_name(string renderer, bool software) =>
        Assert.Equal(software, GraphicsPreset.IsSoftware(renderer));

    /// <summary>
    /// The last two rows pair a choice with the renderer that would suggest the opposite, so they
    /// fail if the name ever overrides it.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.Automatic, "llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.Automatic, "NVIDIA GeForce RTX 3060/PCIe/SSE2", GraphicsQuality.High)]
    [InlineData(GraphicsQuality.High, "llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Low, "NVIDIA GeForce RTX 3060/PCIe/SSE2", GraphicsQuality.Low)]
    public void Automatic_follows_the_renderer_and_a_choice_stands(GraphicsQuality chosen, string renderer, GraphicsQuality expected) =>
        Assert.Equal(expected, GraphicsPreset.For(chosen, renderer).Quality);
}

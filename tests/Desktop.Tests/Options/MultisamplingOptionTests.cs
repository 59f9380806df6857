/*
 * Checks how the command line picks a multisampling mode, and how a renderer's name tells software
 * rendering from a graphics card.
 */
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Window;

namespace Rerodazuvev.Desktop.Tests.Options;

public class MultisamplingOptionTests
{
    /// <summary>
    /// With neither switch the mode is Auto, and --no-msaa wins when it follows --msaa.
    /// </summary>
    [Theory]
    [InlineData(new string[0], Multisampling.Auto)]
    [InlineData(new[] { "--msaa" }, Multisampling.On)]
    [InlineData(new[] { "--no-msaa" }, Multisampling.Off)]
    [InlineData(new[] { "--msaa", "--no-msaa" }, Multisampling.Off)]
    public void TheCommandLineChoosesMultisampling(string[] args, Multisampling expected)
    {
        var (options, error) = OptionParser.Parse(args);
        Assert.Null(error);
        Assert.Equal(expected, options!.Multisampling);
    }

    /// <summary>
    /// Mentioning LLVM is not enough to count as software: the llvmpipe and radeonsi names both
    /// contain it, yet only the first is. A missing or empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void SoftwareRenderersAreToldFromGraphicsCards(string? renderer, bool software)
        => Assert.Equal(software, GraphicsRenderer.IsSoftware(renderer));
}

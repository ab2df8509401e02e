/*
 * Gives SoftwareRendering.Likely invented variables and device answers, so the result does not
 * depend on the machine running the tests.
 */
using Platform.Raylib.Hosting;

namespace Desktop.Tests;

/// <summary>The window skips multisampling exactly where OpenGL is most likely drawn by the CPU.</summary>
public sealed class SoftwareRenderingTests
{
    /// <summary>
    /// A forcing variable or a software driver's name outweighs a GPU that is present, and driver
    /// names match regardless of case and surrounding spaces. Without either, a missing GPU counts
    /// only if device nodes exist: compare the second and third rows.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true, false)]
    [InlineData(null, null, true, false, true)]
    [InlineData(null, null, false, false, false)]
    [InlineData("1", null, true, true, true)]
    [InlineData("true", null, false, true, true)]
    [InlineData("0", null, true, true, false)]
    [InlineData(null, "llvmpipe", true, true, true)]
    [InlineData(null, " LLVMpipe ", true, true, true)]
    [InlineData(null, "softpipe", false, true, true)]
    [InlineData(null, "radeonsi", true, true, false)]
    [InlineData("", "", true, true, false)]
    public void Software_rendering_is_told_by_the_environment_and_the_devices(string? forced, string? driver, bool deviceNodes, bool gpu, bool software)
    {
        string? Env(string name) => name switch { "LIBGL_ALWAYS_SOFTWARE" => forced, "GALLIUM_DRIVER" => driver, _ => null };
        Assert.Equal(software, SoftwareRendering.Likely(Env, deviceNodes, () => gpu));
    }
}

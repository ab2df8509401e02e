namespace Platform.Raylib.Hosting;

/// <summary>
/// Whether OpenGL will most likely be drawn by the CPU, asked before the window opens. There, 4× multisampling
/// costs a tenth of a second at start and doubles the raster time of every frame, so the window opens without
/// it and the painter smooths shape edges itself. The answer comes from the environment: Mesa's switches
/// for forcing its software rasteriser, or a Linux machine with no GPU device node at all (a server, a
/// container, a virtual display).
/// </summary>
public static class SoftwareRendering
{
    /// <summary>The answer for this process.</summary>
    public static bool Likely() =>
        Likely(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), HasGpuDevice);

    /// <summary>The answer for a given environment; <paramref name="hasGpuDevice"/> is only asked on systems with device nodes.</summary>
    public static bool Likely(Func<string, string?> environment, bool deviceNodes, Func<bool> hasGpuDevice)
    {
        if (IsOn(environment("LIBGL_ALWAYS_SOFTWARE"))) return true;
        var driver = environment("GALLIUM_DRIVER")?.Trim().ToLowerInvariant();
        if (driver is "llvmpipe" or "softpipe" or "swr") return true;
        return deviceNodes && !hasGpuDevice();
    }

    private static bool IsOn(string? value) =>
        value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));

    private static bool HasGpuDevice()
    {
        try
        {
            if (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri").Any()) return true;
            return File.Exists("/dev/nvidia0") || File.Exists("/dev/nvidiactl");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A device folder that cannot be read says nothing; assume the GPU is there and keep the hardware path.
            return true;
        }
    }
}

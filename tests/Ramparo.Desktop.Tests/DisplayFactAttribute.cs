namespace Ramparo.Desktop.Tests;

/// <summary>A fact that needs a display; skipped with the reason when none is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            Skip = "No display: DISPLAY is not set (.ci/run starts Xvfb and sets it).";
    }
}

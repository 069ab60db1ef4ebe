using System.Runtime.InteropServices;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Tells, before the window library is started, whether a display can be reached: the library
/// crashes the process when asked to open a window on a display that is not there.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
                return $"No display: the X server at DISPLAY={display} cannot be reached.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            // Without the X client library the window library will say what is wrong itself.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

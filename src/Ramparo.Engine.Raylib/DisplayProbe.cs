using System.Runtime.InteropServices;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Tells, before the window library is started, whether a display can be reached: the library
/// crashes the process when asked to open a window on a display that is not there.
/// </summary>
/// <remarks>
/// The probe's connection is held open until the window is up (<see cref="Dispose"/>). An X
/// server resets itself when its last client leaves, and while it resets it refuses new clients:
/// closing the probe at once would make the window library's own connection, a moment later,
/// fail on an otherwise idle server.
/// </remarks>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _connection;

    private DisplayProbe(nint connection, string? whyNot)
    {
        _connection = connection;
        WhyNot = whyNot;
    }

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public string? WhyNot { get; }

    /// <summary>Connects to the display the window will open on, and keeps the connection.</summary>
    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayProbe(0, null);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new DisplayProbe(0, null);
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new DisplayProbe(0, "No display: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        try
        {
            nint connection = XOpenDisplay(display);
            return connection == 0
                ? new DisplayProbe(0, $"No display: the X server at DISPLAY={display} cannot be reached.")
                : new DisplayProbe(connection, null);
        }
        catch (DllNotFoundException)
        {
            // Without the X client library the window library will say what is wrong itself.
            return new DisplayProbe(0, null);
        }
    }

    /// <summary>Lets the probe's connection go; call once the window holds its own.</summary>
    public void Dispose()
    {
        if (_connection == 0)
            return;
        _ = XCloseDisplay(_connection);
        _connection = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

using System.ComponentModel;
using System.Diagnostics;

namespace Ramparo.Engine.Platform;

/// <summary>
/// Opens addresses with the platform's own opener program (xdg-open, open, explorer). The address
/// goes to it as one argument, never through a shell, and only an absolute http or https address
/// is passed on: nothing in it can become an option or a command. The game does not wait for the
/// opener; a missing opener is reported to the console.
/// </summary>
public sealed class PlatformUrlOpener : IUrlOpener
{
    private readonly IEngineConsole _console;

    public PlatformUrlOpener(IEngineConsole console) : this(console, DefaultOpener()) { }

    /// <summary>Opens with <paramref name="opener"/>, a program that takes the address as its only argument.</summary>
    internal PlatformUrlOpener(IEngineConsole console, string opener)
    {
        _console = console;
        Opener = opener;
    }

    public string Opener { get; }

    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            _console.LogError($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _console.LogError($"Cannot open {url} with {Opener}: {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);

    private static string DefaultOpener()
    {
        if (OperatingSystem.IsWindows())
            return "explorer.exe";
        if (OperatingSystem.IsMacOS())
            return "open";
        return "xdg-open";
    }
}

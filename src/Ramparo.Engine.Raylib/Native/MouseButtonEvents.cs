using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib.Native;

/// <summary>
/// Sees every mouse button press, even one released before the frame reads the buttons. raylib
/// keeps only each button's state at the end of a frame's event poll, so a press and release that
/// arrive in one poll (a touchpad's tap-to-click sends them together) never show as down. This
/// puts a callback of ours in front of raylib's on the window's mouse buttons, through the windowing
/// library linked inside raylib, whose functions raylib does not export: they are found in the
/// library's own symbol table. That works with the Linux build of the native library (which keeps
/// the table); where it cannot be found, presses are read from raylib's states alone.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int Buttons = 3;
    private const int Press = 1;

    // A native callback is static and has no object to carry: the presses seen wait here, read
    // and cleared on the main thread, which is also the thread the callback runs on.
    private static readonly bool[] Pressed = new bool[Buttons];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in front of raylib's, once, after the window is open; false where that cannot be done.</summary>
    public static bool TryInstall()
    {
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux() || !RL.IsWindowReady())
            return false;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
            nint known = NativeLibrary.GetExport(library, "GetWindowHandle");
            if (LibraryPath(known) is not { } path)
                return false;
            var symbols = ElfSymbols.Find(path, "GetWindowHandle", "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue("GetWindowHandle", out ulong knownOffset) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out ulong setOffset))
                return false;
            nint setCallback = (nint)((ulong)known - knownOffset + setOffset);
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            _raylibCallback = set((nint)RL.GetWindowHandle(), ours);
            if (_raylibCallback == null)
            {
                // raylib had none: put nothing of ours in its way.
                set((nint)RL.GetWindowHandle(), null);
                return false;
            }
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether <paramref name="button"/> was pressed since the last call, even if it is up again.</summary>
    public static bool TakePress(int button)
    {
        bool pressed = Pressed[button];
        Pressed[button] = false;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < Buttons)
            Pressed[button] = true;
        _raylibCallback(window, button, action, mods);
    }

    /// <summary>The file the code at <paramref name="address"/> was loaded from, from the process's memory map.</summary>
    private static string? LibraryPath(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-', StringComparison.Ordinal), space = line.IndexOf(' ', StringComparison.Ordinal);
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash < 0 || space < dash || slash < 0)
                continue;
            ulong from = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ulong to = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= from && (ulong)address < to)
                return line[slash..];
        }
        return null;
    }
}

using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// The native window: opened once, one begin/end drawing pair per frame, closed once.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _open;

    public RaylibWindow(int width, int height, string title, int targetFps)
    {
        using (var probe = DisplayProbe.Open())
        {
            if (probe.WhyNot is { } reason)
                throw new InvalidOperationException(reason);
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            RL.InitWindow(width, height, title);
        }
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        RL.SetWindowMinSize(270, 480);
        RL.SetTargetFPS(targetFps);
        RL.SetExitKey(KeyboardKey.Null);
        _open = true;
    }

    public bool CloseRequested => RL.WindowShouldClose();
    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    /// <summary>Real seconds the last frame took, as measured by the backend.</summary>
    public static float FrameSeconds => RL.GetFrameTime();

    public static void BeginFrame(Color clear)
    {
        RL.BeginDrawing();
        RL.ClearBackground(clear);
    }

    public static void EndFrame() => RL.EndDrawing();

    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    public static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        // Flush the pending batch so the read sees this frame's drawing.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, path))
                throw new IOException($"Could not write screenshot '{path}'.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        RL.CloseWindow();
    }
}

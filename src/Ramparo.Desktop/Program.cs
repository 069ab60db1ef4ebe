using Ramparo.Desktop.Demo;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Raylib;
using Raylib_cs;

namespace Ramparo.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        return Run(options);
    }

    private static int Run(CommandLineOptions options)
    {
        if (options.DataDirectory is not null)
            Directory.CreateDirectory(options.DataDirectory);

        var sink = new ConsoleExceptionSink();
        var host = new GameHost(sink);
        using var window = new RaylibWindow(540, 960, "Ramparo", host.Time.TargetFrameRate);

        host.Scenes.Register(DemoScene.Name, new DemoScene());
        host.Scenes.LoadAsync(DemoScene.Name).Forget();
        host.AddSystem(LoopPhase.Draw, new DemoDrawSystem(host));

        long frames = 0;
        while (!window.CloseRequested)
        {
            RaylibWindow.BeginFrame(Color.Black);
            host.Tick(frames == 0 ? 1f / host.Time.TargetFrameRate : RaylibWindow.FrameSeconds);
            frames++;
            bool last = options.Frames is int max && frames >= max;
            if (last && options.ScreenshotPath is not null)
                RaylibWindow.SaveScreenshot(options.ScreenshotPath);
            RaylibWindow.EndFrame();
            if (last)
                break;
        }
        return sink.Count == 0 ? 0 : 1;
    }
}

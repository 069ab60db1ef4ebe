using Ramparo.Desktop.Demo;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Raylib;
using Ramparo.Engine.Raylib.Audio;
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
        // The player's data comes first: a folder in use by another copy of the game, or a store
        // file that cannot be read, stops the start before anything could write over it.
        DataFolderLock folderLock;
        SqliteKeyValueStore store;
        try
        {
            var folder = DataFolder.Resolve(options.DataDirectory);
            folderLock = DataFolderLock.Acquire(folder);
            try
            {
                store = SqliteKeyValueStore.Open(folder.StoreFile);
            }
            catch
            {
                folderLock.Dispose();
                throw;
            }
        }
        catch (StoreUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (folderLock)
        using (store)
            return RunWindow(options);
    }

    private static int RunWindow(CommandLineOptions options)
    {
        var sink = new ConsoleExceptionSink();
        var host = new GameHost(sink);
        using var window = new RaylibWindow(540, 960, "Ramparo", host.Time.TargetFrameRate);
        using var audio = host.Audio;
        var device = RaylibAudioBackend.TryOpen();
        if (device is not null)
            audio.UseBackend(device);
        else
            Console.WriteLine("No sound device: the game runs silent.");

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

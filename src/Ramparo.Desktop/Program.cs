/*
 * Starts the desktop game and turns its outcome into an exit code: 0 for a clean run or help, 1
 * for a failure, 2 for bad arguments. Main parses the options, Run takes hold of the data folder,
 * its lock, the log and the store, and RunWindow opens the window and runs the frame loop. Each
 * stage relies on what the one before it acquired, and release goes in the opposite order.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Raylib;
using Ramparo.Engine.Raylib.Audio;
using Ramparo.Engine.Storage;
using Ramparo.Infrastructure.Boot;
using Ramparo.UI;
using Ramparo.UI.Fonts;
using RaylibColor = Raylib_cs.Color;

namespace Ramparo.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // A null result means the arguments were not understood, and the error text then says why.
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
        // file that cannot be read, stops the start before anything could write over it. A folder
        // another game holds is named on standard error only: its log is that game's.
        DataFolder folder;
        DataFolderLock folderLock;
        try
        {
            folder = DataFolder.Resolve(options.DataDirectory);
            folderLock = DataFolderLock.Acquire(folder);
        }
        catch (StoreUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        // Disposal runs inside out: the store closes first, then the log, and the lock goes last,
        // so the folder stays claimed while either is still open.
        using (folderLock)
        using (var console = LogFileConsole.Open(new StandardEngineConsole(), folder.LogFile))
        {
            SqliteKeyValueStore store;
            try
            {
                store = SqliteKeyValueStore.Open(folder.StoreFile);
            }
            catch (StoreUnavailableException e)
            {
                // From here on the log is open, so failures go through the console instead of
                // straight to standard error.
                console.LogError(e.Message);
                return 1;
            }

            using (store)
            {
                try
                {
                    return RunWindow(options, new GameStartOptions(store, folder.Path, console));
                }
                catch (Exception e)
                {
                    // Whatever escapes the game still ends in the log, with a failing exit code.
                    console.LogError($"Ramparo stops on an unhandled exception: {e}");
                    return 1;
                }
            }
        }
    }

    private static int RunWindow(CommandLineOptions options, GameStartOptions start)
    {
        var sink = new LoggingExceptionSink(start.Console);
        var host = new GameHost(sink);
        // Declared outside the try so that the catch covers nothing but opening the window; an
        // InvalidOperationException thrown later goes on to Run's handler instead.
        RaylibWindow opened;
        try
        {
            opened = new RaylibWindow(540, 960, "Ramparo", host.Time.TargetFrameRate);
        }
        catch (InvalidOperationException e)
        {
            start.Console.LogError(e.Message);
            return 1;
        }
        // The using declarations are undone in reverse: renderer, then audio, then window. The
        // renderer is thus released while the window it was made after is still open.
        using var window = opened;
        using var audio = host.Audio;
        var device = RaylibAudioBackend.TryOpen();
        if (device is not null)
            audio.UseBackend(device);
        else
            start.Console.Log("No sound device: the game runs silent.");
        using var renderer = new RaylibRenderer();
        var screen = host.Rendering.Screen;
        screen.SetWindowSize(new Vector2(window.Width, window.Height));
        var input = new InputState();
        var pointer = new RaylibInput(screen);
        if (!pointer.SeesEveryPress)
            start.Console.Log("On this platform a press and release within one frame are not seen: a very short tap may be missed.");
        host.AddSystem(LoopPhase.Input, new InputSystem(pointer, input));
        var contentFolder = ContentFolder.BesideExecutable();
        var font = RaylibFontLoader.Load(renderer, GameFonts.Glyphs, GameFonts.Files(contentFolder), start.Console);
        font.GlyphMissing += cp => start.Console.LogWarning($"The font has no glyph for U+{cp:X4} '{char.ConvertFromUtf32(cp)}', which the game shows as a box.");
        var platform = new GamePlatform(renderer, input, font);

        // The loading screen is up from the first frame; the boot's work follows, a step a frame.
        var boot = RamparoGame.Boot(host, platform, contentFolder, start, new LoadingProgress());
        // Stays null until the boot has finished, so the loop uses it to tell whether boot steps
        // remain.
        RamparoGame? game = null;
        var screenshotFailed = false;
        try
        {
            long frames = 0;
            // A fault the game cannot go on after (a content file, the store, the game's own flow)
            // stops the loop: the sink has put it in the log and on standard error.
            while (!window.CloseRequested && !host.QuitRequested && sink.Fatal is null)
            {
                // Read again each frame, so a resized window takes effect before the tick lays out
                // and draws.
                screen.SetWindowSize(new Vector2(window.Width, window.Height));
                RaylibWindow.BeginFrame(RaylibColor.Black);
                // Frame 0 skips the boot step, so the loading screen is drawn once before any work
                // can hold up a frame. After that one step runs per frame until Step returns true,
                // and the null check stops further calls.
                if (game is null && frames > 0 && boot.Step())
                    game = boot.Game;
                // The first frame has no earlier one to measure, so it is given the nominal
                // length: at a target rate of 60 that is 1/60 of a second.
                host.Tick(frames == 0 ? 1f / host.Time.TargetFrameRate : RaylibWindow.FrameSeconds);
                frames++;
                // The count has already gone up, so a limit of 1 ends after the first frame. With
                // no limit this stays false, and as the screenshot is tied to the last frame, none
                // is taken then.
                bool last = options.Frames is int max && frames >= max;
                if (last && options.ScreenshotPath is not null)
                    screenshotFailed = !TrySaveScreenshot(options.ScreenshotPath, start.Console);
                RaylibWindow.EndFrame();
                if (last)
                    break;
            }
        }
        catch (Exception e) when (LoggingExceptionSink.FatalPart(e) is { } fatal)
        {
            // Reached when the exception holds a fatal part, whose message is logged without a
            // stack trace. Other exceptions pass the filter by and end in Run's handler; the
            // finally block runs either way.
            start.Console.LogError($"Ramparo cannot start: {fatal.Message}");
            return 1;
        }
        finally
        {
            // Runs before the using declarations above are undone, so the game is disposed while
            // renderer, audio and window still exist. It does nothing if the boot never finished.
            game?.Dispose();
        }
        // Reaching the end of the loop is not enough for success: an exception counted by the
        // sink, even one the game went on after, or a failed screenshot gives 1.
        return sink.Count == 0 && !screenshotFailed ? 0 : 1;
    }

    /// <summary>
    /// File and permission errors become a logged message and false, so the loop can still end its
    /// frame and shut down normally; other exceptions go on to the caller.
    /// </summary>
    private static bool TrySaveScreenshot(string path, IEngineConsole console)
    {
        try
        {
            RaylibWindow.SaveScreenshot(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.LogError($"Cannot save the screenshot: {e.Message}");
            return false;
        }
    }
}

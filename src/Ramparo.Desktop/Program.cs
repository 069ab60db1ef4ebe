using System.Numerics;
using Ramparo.Desktop.Demo;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Content;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Text;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Raylib;
using Ramparo.Engine.Raylib.Audio;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Nexaro;
using RaylibColor = Raylib_cs.Color;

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
        DataFolder folder;
        DataFolderLock folderLock;
        SqliteKeyValueStore store;
        try
        {
            folder = DataFolder.Resolve(options.DataDirectory);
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
        using (var console = LogFileConsole.Open(new StandardEngineConsole(), folder.LogFile))
        {
            var sink = new ConsoleExceptionSink();
            var host = new GameHost(sink);
            // The publisher SDK starts before the first scene, with the build's application key.
            var resources = new Resources(ContentFolder.BesideExecutable());
            var nexaro = new Nexaro<NexaroGameConfig>(host, folder.Path, console, TimeProvider.System);
            EffectsConfig effects;
            try
            {
                NexaroApp.Init(nexaro, NexaroSettings.Load(resources));
                effects = ContentFolder.BesideExecutable().Read<EffectsConfig>();
            }
            catch (ContentLoadException e)
            {
                console.LogError(e.Message);
                return 1;
            }
            return RunWindow(options, host, sink, store, console, resources, nexaro, effects);
        }
    }

    private static int RunWindow(CommandLineOptions options, GameHost host, ConsoleExceptionSink sink, IKeyValueStore store, IEngineConsole console, IResources resources, Nexaro<NexaroGameConfig> nexaro, EffectsConfig effects)
    {
        using var window = new RaylibWindow(540, 960, "Ramparo", host.Time.TargetFrameRate);
        using var audio = host.Audio;
        var device = RaylibAudioBackend.TryOpen();
        if (device is not null)
            audio.UseBackend(device);
        else
            Console.WriteLine("No sound device: the game runs silent.");
        using var renderer = new RaylibRenderer();
        var screen = host.Rendering.Screen;
        screen.SetWindowSize(new Vector2(window.Width, window.Height));

        var atlas = DemoSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(renderer);
        var text = new TextPainter(RaylibFontLoader.Load(renderer, GlyphSet.Game()));
        var input = new InputState();
        host.AddSystem(LoopPhase.Input, new InputSystem(new RaylibInput(screen), input));
        host.AddSystem(LoopPhase.Draw, new SceneDrawSystem(host.Rendering, renderer));
        host.AddSystem(LoopPhase.Draw, new DemoOverlay(host.Rendering, renderer, text), 100);

        var tweens = new Tweens(host, new RandomService());
        host.Ui.DefaultFont = text;
        _ = new UiLayoutSystem(host);
        _ = new EventSystem(host, input);
        _ = new UiDrawSystem(host, renderer, atlas[EngineSprites.White]);
        DemoScreen.Build(host.Scenes.ActiveScene, atlas, tweens);
        using var demo = DemoProject.Start(host, atlas, input, store, console, resources, nexaro, effects);
        host.Scenes.Register(DemoScene.Name, new DemoScene(atlas, text, input, demo.Container.Resolve<IEffectsService>(), demo.Ready));
        host.Scenes.LoadAsync(DemoScene.Name).Forget();

        long frames = 0;
        while (!window.CloseRequested)
        {
            screen.SetWindowSize(new Vector2(window.Width, window.Height));
            RaylibWindow.BeginFrame(RaylibColor.Black);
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

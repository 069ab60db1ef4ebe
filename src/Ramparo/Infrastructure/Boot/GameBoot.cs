using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.UI;
using Ramparo.Nexaro;
using Ramparo.UI;

namespace Ramparo.Infrastructure.Boot;

/// <summary>
/// A boot in progress (<see cref="RamparoGame.Boot"/>), with the loading screen already up: the
/// window calls <see cref="Step"/> once a frame, which reads and paints the game's content on the
/// first call and starts the game over it on the second, and reports each to <see cref="Progress"/>.
/// </summary>
public sealed class GameBoot
{
    private readonly ContentFolder _folder;
    private GameContent? _content;

    internal GameBoot(GameHost host, GamePlatform platform, ContentFolder folder, GameStartOptions options, Resources resources, Nexaro<NexaroGameConfig> nexaro, DebugOverlay overlay, LoadingProgress progress)
    {
        Host = host;
        Platform = platform;
        _folder = folder;
        Options = options;
        Resources = resources;
        Nexaro = nexaro;
        Overlay = overlay;
        Progress = progress;
    }

    public LoadingProgress Progress { get; }

    /// <summary>The game, once the last step has started it.</summary>
    public RamparoGame? Game { get; private set; }

    internal GameHost Host { get; }
    internal GamePlatform Platform { get; }
    internal GameStartOptions Options { get; }
    internal Resources Resources { get; }
    internal Nexaro<NexaroGameConfig> Nexaro { get; }
    internal DebugOverlay Overlay { get; }

    /// <summary>Does the next step; false when the game had already started.</summary>
    /// <exception cref="ContentLoadException">A configuration file is missing or malformed (the message names it).</exception>
    public bool Step()
    {
        if (Game is not null)
            return false;
        if (_content is null)
        {
            _content = GameContent.Load(_folder, Platform.Renderer);
            Progress.Finish(LoadingStep.Content);
            return true;
        }
        Start(_content);
        return true;
    }

    /// <summary>Starts the game over content loaded elsewhere (a test's, shared between games).</summary>
    public RamparoGame Start(GameContent content)
    {
        _content = content;
        Progress.Finish(LoadingStep.Content);
        Game = RamparoGame.Start(this, content);
        Progress.Finish(LoadingStep.Game);
        return Game;
    }
}

namespace Ramparo.UI;

/// <summary>The boot's steps, in the order they finish: the loading screen's bar fills by one for each.</summary>
public enum LoadingStep
{
    /// <summary>The game's content read and its sprites painted.</summary>
    Content,
    Game,
    Project,
    Interface,
    Effects,
    LoadingScreen,
    Publisher,
    Roadmap,
    WarmUp,
    Mode,
}

using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;

namespace Ramparo.UI;

/// <summary>The loading screen's template. It carries its key as a stored id.</summary>
public sealed class LoadingGamePanelTemplate : PanelTemplate<LoadingGamePanel>
{
    public override string Name => nameof(LoadingGamePanel);

    public override int Id => (int)PanelName.LoadingGame;

    protected override void BuildWindow(GameObject root, LoadingGamePanel window)
    {
    }
}

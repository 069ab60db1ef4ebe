using System.Numerics;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;

namespace Ramparo.UI.DebugUI;

/// <summary>The small button that opens the debug panel; it is there only while the debug gate is open.</summary>
public sealed class DebugButton : DefaultButton
{
    /// <summary>The button's look on a screen: a small dark "Debug" in the top left corner of <paramref name="screen"/>.</summary>
    public static DebugButton AddTo(RectTransform screen, SpriteAtlas atlas) =>
        UIElements.Element("DebugButton", screen.Transform).Place(new Vector2(0f, 1f), new Vector2(30f, -150f), new Vector2(190f, 80f), new Vector2(0f, 0.5f))
            .AddButton<DebugButton>(atlas[EngineSprites.RoundedBox], UIPalette.Ink.WithAlpha(0.85f), "Debug", 36f);

    [Inject] private readonly IInstantiator _container = null!;
    [Inject] private readonly DebugService _debugService = null!;
    [Inject] private readonly IPanelService _panelService = null!;

    protected override void Start()
    {
        GameObject.SetActive(_debugService.IsDebug);
        OnClicked += OnDebugClicked;
    }

    protected override void OnDestroy() => OnClicked -= OnDebugClicked;

    private void OnDebugClicked() => OpenDebug().Forget();

    private async Task OpenDebug()
    {
        var panel = await _panelService.GetPanel<DebugPanel>(_container, PanelName.Debug);
        panel.Show();
    }
}

/*
 * Ties a screen button to the roadmap window: Start hooks the click, and each click asks the panel
 * service for the window, prepares it and shows it. OpenRoadMap can also be awaited directly by
 * other code.
 */
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.UI.Buttons;

/// <summary>A screen button that opens the roadmap window on the level the player is on.</summary>
public sealed class OpenRoadMapButton : Behaviour
{
    public Button _roadmapButton = null!;

    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly DiContainer _container = null!;

    protected override void Start() => _roadmapButton.OnClick.AddListener(OpenRoadMapFromClick);

    protected override void OnDestroy()
    {
        if (_roadmapButton != null)
            _roadmapButton.OnClick.RemoveAllListeners();
    }

    public async Task OpenRoadMap()
    {
        var window = await _panelService.GetPanel<RoadmapPageWindow>(_container, PanelName.RoadMap);
        // Runs before Show, so the window is set up for its normal flow when it appears.
        window.InitializeNormalFlow();
        window.Show();
    }

    /// <summary>
    /// A click listener returns nothing, so the task is let go here instead of awaited.
    /// </summary>
    private void OpenRoadMapFromClick() => OpenRoadMap().Forget();
}

using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;

namespace Ramparo.UI.Panels;

/// <summary>
/// The roadmap window: the map of the first thousand levels, opened by the player or the debug
/// panel on the level in progress (its hide button closes it), or by the win to play the step to
/// the next level, during which the hide button is gone. The win destroys the window after its
/// step, so the next one starts with its hide button again.
/// </summary>
public sealed class RoadmapPageWindow : BaseWindow
{
    public RoadmapPageController _pageController = null!;
    public Button _hideButton = null!;

    public RoadmapPageController PageController => _pageController;

    /// <summary>Rebuilds the roadmap and jumps to the level in progress.</summary>
    public void InitializeNormalFlow() => _pageController.OnInitialize();

    /// <summary>Hides the hide button, then plays the step from the level just won to the next.</summary>
    public async Task ShowRoadmapFlow()
    {
        _hideButton.GameObject.SetActive(false);
        await _pageController.ShowRoadmapFlow();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _hideButton.OnClick.AddListener(HideFromButton);
    }

    protected override void OnDestroy()
    {
        if (_hideButton != null)
            _hideButton.OnClick.RemoveListener(HideFromButton);
    }

    private void HideFromButton() => Hide();
}

using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The shop page's content: the shop window and its portal tutorial.</summary>
public sealed class ShopPageController : Behaviour
{
    public ShopWindow shopWindow = null!;
    public CanvasGroup CanvasGroup = null!;
    public PortalTutorial PortalTutorial = null!;

    public void OnInitialize() => shopWindow.Show();

    public void OnActivate() => shopWindow.UpdateView();
}

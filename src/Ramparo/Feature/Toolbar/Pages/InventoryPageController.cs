using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Inventory;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The inventory page's content: the gear inventory window and its canvas group.</summary>
public sealed class InventoryPageController : Behaviour
{
    public PlayerStuffWindow stuffWindow = null!;
    public CanvasGroup CanvasGroup = null!;

    public void UpdateView() => stuffWindow.Show();
}

using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Inventory;
using Ramparo.UI.Inventory.Tutorial;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The inventory page's content: the gear inventory window, its canvas group and its tutorials.</summary>
public sealed class InventoryPageController : Behaviour
{
    public PlayerStuffWindow stuffWindow = null!;
    public CanvasGroup CanvasGroup = null!;
    public InventoryTutorial inventoryTutorial = null!;

    public void UpdateView() => stuffWindow.Show();
}

using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The inventory page's content: the gear inventory window's canvas group.</summary>
public sealed class InventoryPageController : Behaviour
{
    public CanvasGroup CanvasGroup = null!;
}

using Ramparo.Engine.Scenes;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>The inventory's sort switch: it shows the order in force; the window flips it on a click.</summary>
public sealed class SortInventoryButton : BaseButton
{
    public GameObject byStuff = null!;
    public GameObject byRarity = null!;

    public SortInventoryType CurrentType { get; private set; } = SortInventoryType.byRarity;

    public event Action? OnSortingByTypeCalled;

    public void SetCurrentType(SortInventoryType type)
    {
        byStuff.SetActive(type == SortInventoryType.byStuffType);
        byRarity.SetActive(type == SortInventoryType.byRarity);
        CurrentType = type;
        OnSortingByTypeCalled?.Invoke();
    }
}

using Ramparo.Engine.Scenes;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory.Tutorial;

/// <summary>
/// The inventory page's two tutorial chains. The first: equip one better item, raise a slot, sell
/// the surplus. The second: equip the best, sell the surplus, raise a slot. A step whose start
/// condition fails ends its chain there, and the caller's callback does not run.
/// </summary>
public sealed class InventoryTutorial : Behaviour
{
    public SingleItemEquipTutorial _equipTutorial = null!;
    public SlotTutorialComponent _slotTutorial = null!;
    public SellDuplicatesTutorial _sellTutorial = null!;
    public ApplyBestTutorial _applyBestTutorial = null!;

    public void TryShowTutorial(TutorialOrder tutorialOrder, Action callback)
    {
        switch (tutorialOrder)
        {
            case TutorialOrder.First:
                Chain(callback, _equipTutorial, _slotTutorial, _sellTutorial);
                break;
            case TutorialOrder.Second:
                Chain(callback, _applyBestTutorial, _sellTutorial, _slotTutorial);
                break;
        }
    }

    /// <summary>Each step gets the start of the next as its callback; the last gets the caller's.</summary>
    private static void Chain(Action callback, params TutorialChainComponent[] steps)
    {
        var next = callback;
        for (int i = steps.Length - 1; i >= 0; i--)
        {
            var step = steps[i];
            var then = next;
            next = () => step.StartTutorial(then);
        }
        next();
    }
}

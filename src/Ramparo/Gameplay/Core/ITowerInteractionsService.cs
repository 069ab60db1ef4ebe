namespace Ramparo.Gameplay.Core;

/// <summary>Whole-tower operations: tearing the live tower down, re-ordering the build while a block is dragged, emptying the build.</summary>
public interface ITowerInteractionsService
{
    /// <summary>Destroys the live tower object when there is one.</summary>
    void DeleteExistTower();

    /// <summary>
    /// Moves the block at <paramref name="fromIndex"/> to <paramref name="toIndex"/> in the live
    /// tower and in the stored build alike, without renumbering or saving: the drop saves.
    /// </summary>
    void ShiftBlockInList(int fromIndex, int toIndex);

    /// <summary>Renumbers the stored build by its order and saves it.</summary>
    void SaveOrder();

    /// <summary>Empties the stored build and saves it.</summary>
    void ClearProgress();
}

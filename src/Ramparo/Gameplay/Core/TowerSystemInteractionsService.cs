using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// The one place that changes a game mode's stored tower build and its live tower together, so
/// that outside a fight block i of the tower is entry i of the build. Fight damage never comes
/// here: a block destroyed in a fight leaves the tower but not the build, and the next level's
/// tower gets it back. While no tower runs, operations change the stored build alone.
/// </summary>
public sealed class TowerSystemInteractionsService : ITowerInteractionsService, IWeaponInteractionSystem, IBlocksInteractionSystem, IPlayerInteractionSystem
{
    private readonly ILiveTowerProvider _runtimeService;
    private readonly IWeaponService _weaponService;

    public TowerSystemInteractionsService(string saveKey, IKeyValueStore store, IEngineConsole console, ILiveTowerProvider runtimeService, IWeaponService weaponService)
    {
        _runtimeService = runtimeService;
        _weaponService = weaponService;
        BlocksProgress = new BlocksProgress(saveKey, store, console);
        RepairWeaponless();
    }

    public BlocksProgress BlocksProgress { get; }

    public int BlocksCount => BlocksProgress.Count;

    /// <summary>The running level's tower, or null.</summary>
    public ILiveTower? Tower => _runtimeService.Tower;

    public void DeleteExistTower() => Tower?.DestroyTower();

    public void ShiftBlockInList(int fromIndex, int toIndex)
    {
        Tower?.ShiftBlockInList(fromIndex, toIndex);
        var list = BlocksProgress.List;
        var block = list[fromIndex];
        list.RemoveAt(fromIndex);
        list.Insert(toIndex, block);
    }

    public void SaveOrder() => BlocksProgress.SaveOrder();

    public void ClearProgress() => BlocksProgress.Clear();

    public bool UpgradeWeapon(int blockID, bool freeSwitchState)
    {
        var (entry, levelChanged) = BlocksProgress.UpgradeWeapon(blockID);
        var tower = Tower;
        if (!levelChanged)
        {
            tower?.UpgradeWeapon(blockID, _weaponService.GetAttackPowerByWeapon(entry.weaponData!), true);
            return false;
        }

        // The weapon of the new level is a different object: the old one goes and the weapon
        // service builds the new one onto the block.
        if (tower != null)
        {
            tower.RemoveWeapon(blockID);
            _weaponService.CreateWeapon(entry);
        }

        if (freeSwitchState)
        {
            BlocksProgress.UpgradeWeapon(blockID);
            tower?.UpgradeWeapon(blockID, _weaponService.GetAttackPowerByWeapon(entry.weaponData!), false);
        }

        return true;
    }

    public bool CanUpgradeWeapon(WeaponData? weaponData) => BlocksProgress.CanUpgradeWeapon(weaponData, _weaponService);

    /// <exception cref="InvalidOperationException">No tower runs to mount the weapon on.</exception>
    public void AttachWeaponToTower(BlockWeapon weapon, BlockData blockData, WeaponType type)
    {
        BlocksProgress.AttachWeapon(blockData.orderInTower, blockData.weaponData);
        var tower = Tower ?? throw new InvalidOperationException($"A {type} was made for block {blockData.orderInTower}, but no tower runs to mount it on.");
        tower.AttachWeapon(blockData.orderInTower, weapon);
    }

    public void RefreshWeaponBaseAttackValue(WeaponType weaponType)
    {
        if (Tower is not { } tower)
            return;

        for (int i = 0; i < tower.BlocksCount; i++)
        {
            if (tower.GetWeaponType(i) != weaponType || tower.GetBlockData(i).weaponData is not { } weaponData)
                continue;
            tower.UpgradeWeapon(i, _weaponService.GetAttackPowerByWeapon(weaponData), true);
            tower.RefreshCustomizationPanel(i);
        }
    }

    public void UpgradeBlock(ILiveTower tower, int blockID)
    {
        BlocksProgress.UpgradeBlock(blockID);
        tower.SetBlockLevel(blockID, BlocksProgress.GetBlockLevel(blockID));
        tower.PlayUpgradeBlockAnimation(blockID);
    }

    public bool CanUpgradeBlock(int blockID) => Tower is { } tower && BlocksProgress.CanUpgradeBlock(blockID, tower.BlockLevelsCount);

    public void RestoreBlocks(ILiveTower tower)
    {
        var list = BlocksProgress.List;
        for (int i = 0; i < list.Count; i++)
            tower.SpawnSavedBlock(list[i]);
    }

    public void AddBlockCost(BlockData blockData, int cost)
    {
        blockData.cost += cost;
        SaveOrder();
    }

    public void SellBlock(int blockID)
    {
        Tower?.ForceDestroyBlock(blockID);
        BlocksProgress.List.RemoveAt(blockID);
    }

    public void SellAllBlocks()
    {
        Tower?.DestroyAllBlocks();
        BlocksProgress.List.Clear();
    }

    /// <summary>Takes the block's weapon off the build (saved) and off the live block.</summary>
    public void SellWeapon(int blockID)
    {
        BlocksProgress.RemoveWeapon(blockID);
        if (Tower is { } tower)
        {
            tower.RemoveWeapon(blockID);
            tower.RefreshCustomizationPanel(blockID);
        }
    }

    /// <summary>A stored weapon of no type is no weapon; the repair is stored by the next save.</summary>
    private void RepairWeaponless()
    {
        foreach (var block in BlocksProgress.List)
        {
            if (block.weaponData is { weaponType: WeaponType.None })
                block.weaponData = null;
        }
    }
}

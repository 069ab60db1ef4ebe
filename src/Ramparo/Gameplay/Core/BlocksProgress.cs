using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// A game mode's stored tower build, read once from its store key and written whole by every
/// operation that says it saves. Blocks are addressed by their index in <see cref="List"/>, which
/// outside a fight is also their index in the live tower.
/// </summary>
public sealed class BlocksProgress
{
    /// <summary>Stages per weapon level: stages 0 to 5.</summary>
    public const int MaxStagesCount = 6;

    private readonly DataStorage<SerializableBlocksList> _storage;

    public BlocksProgress(string saveKey, IKeyValueStore store, IEngineConsole console)
    {
        _storage = new DataStorage<SerializableBlocksList>(new SerializableBlocksList { list = [] }, saveKey, store, console, FaultOf);
        var record = _storage.SerializableData;
        record.list ??= [];
        if (record.list.RemoveAll(static block => block is null) is var dropped and > 0)
        {
            console.LogError($"Stored record \"{saveKey}\" held {dropped} empty block entr{(dropped == 1 ? "y" : "ies")}; they are left out of the build.");
            // The blocks left keep their order; their places close up (stored by the next save).
            for (int i = 0; i < List.Count; i++)
                List[i].orderInTower = i;
        }
    }

    /// <summary>The stored blocks, bottom first; the live blocks hold these same records.</summary>
    public List<BlockData> List => _storage.SerializableData.list!;

    public int Count => List.Count;

    /// <summary>Puts the block at the bottom or on top, renumbers and saves.</summary>
    public void AddBlock(BlockData block, BlockAttachPos attachPos)
    {
        switch (attachPos)
        {
            case BlockAttachPos.bottom:
                List.Insert(0, block);
                break;
            case BlockAttachPos.top:
                List.Add(block);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(attachPos), attachPos, "Not a block attach position.");
        }

        SaveOrder();
    }

    /// <summary>Gives every block its index as its place in the tower and saves.</summary>
    public void SaveOrder()
    {
        for (int i = 0; i < List.Count; i++)
            List[i].orderInTower = i;
        Save();
    }

    /// <summary>Takes the block out of the build, renumbers and saves.</summary>
    public void RemoveBlock(int index)
    {
        List.RemoveAt(index);
        SaveOrder();
    }

    public void RemoveWeapon(int blockID)
    {
        List[blockID].weaponData = null;
        Save();
    }

    public void AttachWeapon(int orderInTower, WeaponData? weaponData)
    {
        List[orderInTower].weaponData = weaponData;
        Save();
    }

    public void UpgradeBlock(int blockID)
    {
        List[blockID].blockLvl++;
        Save();
    }

    /// <summary>Whether the block has a level above its own among the running tower's <paramref name="blockLevelsCount"/> block configurations.</summary>
    public bool CanUpgradeBlock(int blockID, int blockLevelsCount) => List[blockID].blockLvl < blockLevelsCount - 1;

    /// <summary>
    /// Whether the weapon has a stage left: any stage below the last level, stages up to the last
    /// but one at the last level. A block without a weapon can always take one.
    /// </summary>
    public static bool CanUpgradeWeapon(WeaponData? weaponData, IWeaponService service)
    {
        if (weaponData == null)
            return true;

        int last = service.LastLevelByType(weaponData.weaponType);
        return weaponData.level < last || (weaponData.level == last && weaponData.stage < MaxStagesCount - 1);
    }

    /// <summary>
    /// One stage up; past the last stage the weapon goes to stage 0 of the next level. Saves and
    /// returns the block with whether its level changed.
    /// </summary>
    /// <remarks>
    /// A stage already at or past the stage count (the debug panel's maximal build stores one)
    /// also moves to the next level instead of climbing further out of range.
    /// </remarks>
    public (BlockData Block, bool LevelChanged) UpgradeWeapon(int blockID)
    {
        var block = List[blockID];
        var weapon = block.weaponData
            ?? throw new InvalidOperationException($"Block {blockID} of the stored build carries no weapon to upgrade.");

        weapon.stage++;
        bool levelChanged = weapon.stage >= MaxStagesCount;
        if (levelChanged)
        {
            weapon.stage = 0;
            weapon.level++;
        }

        Save();
        return (block, levelChanged);
    }

    public static bool IsWeaponMaxStageReached(BlockData blockData) =>
        blockData.weaponData != null && blockData.weaponData.stage >= MaxStagesCount - 1;

    public int GetBlockLevel(int blockID) => List[blockID].blockLvl;

    /// <summary>Empties the build and saves.</summary>
    public void Clear()
    {
        List.Clear();
        Save();
    }

    /// <summary>
    /// What makes no sense in a stored build: more blocks than a tower holds, places in the tower
    /// that are not 0 to the count less one, a block level the tower has no look for, a negative
    /// cost, a weapon type the game does not have, a negative weapon level or a stage outside the
    /// level's stages (or the one past them). Empty entries are left out by the constructor, not refused; they count as
    /// places.
    /// </summary>
    public static string? FaultOf(SerializableBlocksList record)
    {
        var list = record.list;
        if (list is null)
            return null;
        if (list.Count > TowerBlocksService.PossibleBlocksCount)
            return $"it holds {list.Count} blocks, and a tower holds at most {TowerBlocksService.PossibleBlocksCount}";

        var places = new bool[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var block = list[i];
            if (block is null)
                continue;
            if (block.blockLvl < 0 || block.blockLvl >= PlayerTowerConfigs.BlockLevelsCount)
                return $"block {i} is at level {block.blockLvl}, and block levels run from 0 to {PlayerTowerConfigs.BlockLevelsCount - 1}";
            if (block.cost < 0)
                return $"block {i} cost {block.cost} coins";
            if (block.orderInTower < 0 || block.orderInTower >= list.Count || places[block.orderInTower])
                return $"block {i} has place {block.orderInTower} in the tower, and the places of {list.Count} blocks are 0 to {list.Count - 1}, once each";
            places[block.orderInTower] = true;
            if (block.weaponData is { } weapon)
            {
                if (!Enum.IsDefined(weapon.weaponType))
                    return $"block {i} carries weapon type {(int)weapon.weaponType}, which the game does not have";
                if (weapon.level < 0)
                    return $"block {i} carries a weapon of level {weapon.level}";
                // The stage count itself marks a weapon past its last stage (the debug panel's maximal build stores it).
                if (weapon.stage < 0 || weapon.stage > MaxStagesCount)
                    return $"block {i} carries a weapon at stage {weapon.stage}, and stages run from 0 to {MaxStagesCount - 1} ({MaxStagesCount} once past the last)";
            }
        }
        return null;
    }

    private void Save() => _storage.UpdatePrefs();
}

/*
 * Stands in for both the live tower and its provider, so tests can follow what a service does to a
 * running tower. Methods that add, move or remove blocks change Blocks, whose index is the block's
 * place, while level, weapon and panel calls leave the records alone and only add a line to Calls.
 * Once DestroyTower has run, Tower gives null.
 */
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Core;

/// <summary>A live tower that keeps its blocks' records in a list and writes every call it gets to <see cref="Calls"/>.</summary>
internal sealed class RecordingTower(int blockLevelsCount = 3) : ILiveTower, ILiveTowerProvider
{
    public List<BlockData> Blocks { get; } = [];

    public List<string> Calls { get; } = [];

    public bool Destroyed { get; private set; }

    /// <summary>Null once destroyed, as the runtime service reads a destroyed tower.</summary>
    public ILiveTower? Tower => Destroyed ? null : this;

    public int BlocksCount => Blocks.Count;

    public int BlockLevelsCount { get; } = blockLevelsCount;

    public BlockData GetBlockData(int blockID) => Blocks[blockID];

    public WeaponType GetWeaponType(int blockID) => Blocks[blockID].weaponData?.weaponType ?? WeaponType.None;

    /// <summary>
    /// Insert throws when the place is beyond the end of the list, so blocks have to arrive in
    /// order from 0.
    /// </summary>
    public void SpawnSavedBlock(BlockData blockData)
    {
        Blocks.Insert(blockData.orderInTower, blockData);
        Calls.Add($"spawn saved {blockData.orderInTower}");
    }

    public void AddNewBlock(BlockData blockData, int blockPower)
    {
        Blocks.Insert(blockData.orderInTower, blockData);
        Calls.Add($"add new {blockData.orderInTower} power {blockPower}");
    }

    /// <summary>
    /// toIndex counts after the removal, so it is the final place: moving 0 to 2 turns a, b, c, d
    /// into b, c, a, d. Calls gets no line.
    /// </summary>
    public void ShiftBlockInList(int fromIndex, int toIndex)
    {
        var block = Blocks[fromIndex];
        Blocks.RemoveAt(fromIndex);
        Blocks.Insert(toIndex, block);
    }

    public void SetBlockLevel(int blockID, int level) => Calls.Add($"level {blockID} to {level}");

    public void PlayUpgradeBlockAnimation(int blockID) => Calls.Add($"upgrade animation {blockID}");

    public void UpgradeWeapon(int blockID, float attackPower, bool playUpgradeAnimation) =>
        Calls.Add($"weapon {blockID} power {attackPower}{(playUpgradeAnimation ? " with effect" : "")}");

    public void AttachWeapon(int blockID, BlockWeapon weapon) => Calls.Add($"attach weapon {blockID}");

    public void RemoveWeapon(int blockID) => Calls.Add($"remove weapon {blockID}");

    public void RefreshCustomizationPanel(int blockID) => Calls.Add($"refresh panel {blockID}");

    public void ForceDestroyBlock(int blockID)
    {
        Blocks.RemoveAt(blockID);
        Calls.Add($"destroy block {blockID}");
    }

    public void DestroyAllBlocks()
    {
        Blocks.Clear();
        Calls.Add("destroy all blocks");
    }

    /// <summary>
    /// Blocks keeps its records; the flag alone hides the tower.
    /// </summary>
    public void DestroyTower() => Destroyed = true;
}

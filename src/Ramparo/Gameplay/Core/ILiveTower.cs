using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// The running level's tower as the stored build changes it: its live blocks, addressed by their
/// index in the tower (bottom first), and the blocks factory that puts stored blocks on it. Outside
/// a fight block i is entry i of the stored build; in a fight destroyed blocks have left the live
/// list but not the build.
/// </summary>
public interface ILiveTower
{
    /// <summary>The live blocks now on the tower.</summary>
    int BlocksCount { get; }

    /// <summary>The number of block configurations of the running tower configuration: one per block level.</summary>
    int BlockLevelsCount { get; }

    /// <summary>The record that live block <paramref name="blockID"/> holds: the stored build's own entry.</summary>
    BlockData GetBlockData(int blockID);

    /// <summary>The type of the weapon mounted on live block <paramref name="blockID"/>; <see cref="WeaponType.None"/> without one.</summary>
    WeaponType GetWeaponType(int blockID);

    /// <summary>Creates a block holding <paramref name="blockData"/> itself, with its health, level, weapon and customization panel, and adds it to the tower.</summary>
    void SpawnSavedBlock(BlockData blockData);

    /// <summary>
    /// Creates a bought block holding <paramref name="blockData"/>, with the health and look of
    /// <paramref name="blockPower"/>, opens its customization panel, adds it to the tower at its
    /// <see cref="BlockData.orderInTower"/>, plays its add animation and lets the hero know.
    /// </summary>
    void AddNewBlock(BlockData blockData, int blockPower);

    void ShiftBlockInList(int fromIndex, int toIndex);

    /// <summary>Gives the block the health and look of <paramref name="level"/>, healed to its new maximum.</summary>
    void SetBlockLevel(int blockID, int level);

    void PlayUpgradeBlockAnimation(int blockID);

    /// <summary>Sets the mounted weapon's level attack power, with the upgrade effect when <paramref name="playUpgradeAnimation"/>.</summary>
    void UpgradeWeapon(int blockID, float attackPower, bool playUpgradeAnimation);

    /// <summary>Live block <paramref name="blockID"/> mounts <paramref name="weapon"/> on this tower.</summary>
    void AttachWeapon(int blockID, BlockWeapon weapon);

    /// <summary>Destroys the block's weapon, if it has one.</summary>
    void RemoveWeapon(int blockID);

    void RefreshCustomizationPanel(int blockID);

    /// <summary>Destroys the block and takes it out of the tower; the blocks above settle at once.</summary>
    void ForceDestroyBlock(int blockID);

    void DestroyAllBlocks();

    /// <summary>Destroys the whole tower object.</summary>
    void DestroyTower();
}

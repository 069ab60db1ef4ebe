using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The player's vehicle: the chassis on its wheels, the stack of blocks, the hero's place on top,
/// the hero's tent, the portals and the shadow. The mode's states build it, fight with it, order
/// its sprites and tear it down; the stored build changes it through the live-tower operations,
/// block i of <see cref="Blocks"/> being entry i of the build outside a fight.
/// </summary>
public sealed class Tower : Behaviour, ILiveTower
{
    /// <summary>The hero; set by the load-level state.</summary>
    public PlayerOnTower? Player;

    public Transform blocksStartPoint = null!;
    public Transform playerParentTransform = null!;
    public TowerViewComponent View = null!;
    public TowerMover Mover = null!;
    public TowerBlocks Blocks = null!;
    public PortalHandleComponent PortalHandle = null!;
    public PlayerTentViewComponent PlayerTentView = null!;
    public TowerBlocksFalling BlocksFalling = null!;
    /// <summary>The tower's animator, which the hero drives with its own.</summary>
    public PlayerAnimator TowerAnimator = null!;
    public Collider2D Collider = null!;

    [Inject] private readonly IBlocksFactory _blocksFactory = null!;
    [Inject] private readonly BlockCustomizationService _customizationService = null!;

    /// <summary>The running level's tower configuration; set by whoever builds the tower, before any block.</summary>
    public TowerConfig Config { get; set; } = null!;

    public int BlocksCount => Blocks.List.Count;

    public int BlockLevelsCount => Config.blocks.Count;

    public BlockData GetBlockData(int blockID) => Blocks.List[blockID].BlockData;

    public WeaponType GetWeaponType(int blockID)
    {
        var weapon = Blocks.List[blockID].CurrentWeapon;
        return weapon != null ? weapon.WeaponType : WeaponType.None;
    }

    public void SpawnSavedBlock(BlockData blockData) => _blocksFactory.SpawnSavedBlock(this, blockData);

    public void AddNewBlock(BlockData blockData, int blockPower)
    {
        var block = _blocksFactory.SpawnNewBlock(this, blockPower);
        block.BlockData = blockData;
        _customizationService.OpenCustomizationPanelFor(block, false);
        Blocks.AddBlock(block);
        block.PlayAddBlockAnimation();
        if (Player != null)
            Player.OnBlockAdded();
    }

    public void ShiftBlockInList(int fromIndex, int toIndex)
    {
        var list = Blocks.List;
        var block = list[fromIndex];
        list.RemoveAt(fromIndex);
        list.Insert(toIndex, block);
    }

    public void SetBlockLevel(int blockID, int level) => Blocks.List[blockID].SetBlockLevel(Config.blocks.GetConfig(level));

    public void PlayUpgradeBlockAnimation(int blockID) => Blocks.List[blockID].PlayUpgradeBlockAnimation();

    public void UpgradeWeapon(int blockID, float attackPower, bool playUpgradeAnimation) =>
        Blocks.List[blockID].UpgradeWeapon(attackPower, playUpgradeAnimation);

    public void AttachWeapon(int blockID, BlockWeapon weapon) => Blocks.List[blockID].AttachWeapon(weapon, Transform);

    public void RemoveWeapon(int blockID) => Blocks.List[blockID].RemoveWeapon();

    public void RefreshCustomizationPanel(int blockID) => Blocks.List[blockID].RefreshCustomizationPanel();

    public void ForceDestroyBlock(int blockID) => Blocks.ForceDestroyBlock(blockID);

    public void DestroyAllBlocks() => Blocks.DestroyAllBlocks();

    public void DestroyTower() => GameObject.Destroy();
}

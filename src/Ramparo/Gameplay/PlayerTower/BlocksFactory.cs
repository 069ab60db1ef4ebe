using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Balance;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// Instantiates the running tower's block template under the tower through the container and gives
/// each block its record, the hit points of its level and the look of that level in the tower's
/// list (levels past the list wrap round).
/// </summary>
public sealed class BlocksFactory(IInstantiator instantiator, UpgradeBlocksService upgradeBlocksService, IWeaponService weaponService, BlockCustomizationService customizationService) : IBlocksFactory
{
    private readonly BlockCustomizationService _customizationService = customizationService;
    private readonly IInstantiator _instantiator = instantiator;
    private readonly UpgradeBlocksService _upgradeBlocksService = upgradeBlocksService;
    private readonly IWeaponService _weaponService = weaponService;

    public Block SpawnNewBlock(Tower tower, int blockLevel)
    {
        var block = Instantiate(tower)
            ?? throw new InvalidOperationException($"The block template '{tower.Config.baseConfig.blockTemplate.Name}' makes no block.");
        block.BlockData = new BlockData();
        block.InitHealth(_upgradeBlocksService.GetHP(blockLevel));
        block.SetBlockLevel(tower.Config.blocks.GetWrappedConfig(blockLevel));
        return block;
    }

    public Block? SpawnSavedBlock(Tower tower, BlockData blockData)
    {
        var block = Instantiate(tower);
        if (block == null)
            return null;
        block.BlockData = blockData;
        block.InitHealth(_upgradeBlocksService.GetHP(blockData.blockLvl));
        block.SetBlockLevel(tower.Config.blocks.GetWrappedConfig(blockData.blockLvl));
        tower.Blocks.AddBlock(block);
        bool armed = WeaponExist(blockData);
        if (armed)
            _weaponService.CreateWeapon(blockData);
        _customizationService.OpenCustomizationPanelFor(block, armed);
        return block;
    }

    /// <summary>Whether the record holds a weapon to rebuild on its block.</summary>
    public static bool WeaponExist(BlockData blockData) => blockData.weaponData != null;

    /// <summary>The template's block; an object that holds none is taken down again.</summary>
    private Block? Instantiate(Tower tower)
    {
        var instance = _instantiator.Instantiate(tower.Config.baseConfig.blockTemplate, tower.Blocks.Transform);
        var block = instance.GetComponent<Block>();
        if (block == null)
            instance.Destroy();
        return block;
    }
}

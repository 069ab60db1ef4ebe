using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Blocks;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The tower the game ships: its templates over the painted sprites and one block look per block level.</summary>
public static class PlayerTowerConfigs
{
    /// <summary>The tower's forward push, a force: with the tower body's mass and drag it rolls at about 1.6 units a second.</summary>
    public const float MoveSpeed = 20f;

    /// <summary>The name by which levels choose the shipped tower.</summary>
    public const string DefaultName = "PlayerTower";

    /// <summary>The block levels of the shipped tower, one look each.</summary>
    public static int BlockLevelsCount => TowerSprites.BlockTrims.Count;

    /// <summary>Every tower a level can name: the shipped one.</summary>
    public static TowerConfigs Library(SpriteAtlas sprites) => new(new Dictionary<string, TowerConfig> { [DefaultName] = Create(sprites) });

    public static TowerConfig Create(SpriteAtlas sprites) => new()
    {
        baseConfig = new BaseTowerConfig
        {
            moveSpeed = MoveSpeed,
            towerBase = new TowerTemplate(sprites, new PortalTemplate(sprites)),
            blockTemplate = new BlockTemplate(new EffectParts(sprites)),
        },
        blocks = new BlockConfigsList
        {
            list = [.. Enumerable.Range(0, BlockLevelsCount).Select(level => new BlockConfig { sprite = sprites[TowerSprites.Block(level)] })],
        },
        skin = new PlayerTowerSkin { sprites = [sprites[TowerSprites.Chassis], sprites[TowerSprites.Wheel], sprites[TowerSprites.Wheel], sprites[TowerSprites.Tent]] },
    };
}

using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.Roadmap;
using Ramparo.Feature.Shop;
using Ramparo.Feature.Toolbar;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.UI;
using Ramparo.UI.Buffs;
using Ramparo.UI.Inventory;
using Ramparo.UI.Level;
using Ramparo.UI.Rewards;

namespace Ramparo.Tests.UI;

/// <summary>The engine's shapes, the interface's, the abilities', the shop's, the gear's, the boosters' and the fight screen's sprites baked once for headless tests, for templates made before a fixture.</summary>
internal static class TestAtlas
{
    public static SpriteAtlas Engine { get; } = Ramparo.BossGameMode.UI.BossModeSprites.AddTo(InventorySprites.AddTo(RoadmapViewSprites.AddTo(RewardSprites.AddTo(TowerEditingSprites.AddTo(HudSprites.AddTo(BoosterSprites.AddTo(ToolbarSprites.AddTo(GearSprites.AddTo(ShopSprites.AddTo(BuffSprites.AddTo(UISprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))))))))))))).Build(new HeadlessRenderer());
}

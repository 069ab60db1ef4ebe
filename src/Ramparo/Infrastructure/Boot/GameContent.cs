using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Content;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.CustomLevelRewards;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Enemies.Bosses.Templates;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Packages.Builds;
using Ramparo.UI.Panels;
using Ramparo.UI;
using Ramparo.UI.Level;

namespace Ramparo.Infrastructure.Boot;

/// <summary>
/// Everything the game reads or paints before it runs, loaded once: every content record (checked
/// as it is read, so a bad file stops the start with the file and field named), the painted sprite
/// atlas with the records' sprites linked to it, and the templates at their addresses. Nothing
/// changes it afterwards, so one record serves every game a process starts. The project container
/// binds it; the scenes and installers take what they need from there.
/// </summary>
public sealed record GameContent
{
    /// <summary>The folder the records came from; level assets no sequence names are read from it on first use.</summary>
    public required ContentFolder Folder { get; init; }

    /// <summary>The build's description; a development build opens the debug panel.</summary>
    public required BuildEnvironmentConfig Build { get; init; }

    /// <summary>Every sprite the game draws, painted into one atlas.</summary>
    public required SpriteAtlas Atlas { get; init; }

    /// <summary>The panels' templates and the panels table.</summary>
    public required GamePanelTemplates Panels { get; init; }

    /// <summary>The effect, level, enemy, enemy-tower and roadmap-picture templates at their addresses.</summary>
    public required TemplateLibrary Templates { get; init; }

    public required FTUEConfig Ftue { get; init; }
    public required EnergyConfig Energy { get; init; }
    public required LevelSequenceList LevelSequences { get; init; }
    public required LevelRoadmapConfigList LevelRoadmaps { get; init; }

    /// <summary>Every level the sequences name, with the enemy lists, kinds, bosses and weapon lists they share.</summary>
    public required LevelConfigsLibrary Levels { get; init; }

    public required DailyQuestsConfig DailyQuests { get; init; }
    public required PriceBlocksList PriceBlocks { get; init; }
    public required WeaponPriceList WeaponPrices { get; init; }
    public required UpgradeBlocksList UpgradeBlocks { get; init; }
    public required StorePageConfig StorePage { get; init; }
    public required EffectsConfig Effects { get; init; }
    public required DesignConfigsList Designs { get; init; }
    public required XpConfigs Xp { get; init; }
    public required SoftCurrencyConfig SoftCurrency { get; init; }
    public required HardCurrencyConfig HardCurrency { get; init; }
    public required EvoCurrencyConfig EvoCurrency { get; init; }
    public required ConversionConfig Conversion { get; init; }
    public required CustomLevelRewardsConfig CustomLevelRewards { get; init; }
    public required BoostersConfigList Boosters { get; init; }
    public required UpgradeBoosterConfigList UpgradeBoosters { get; init; }
    public required WeaponGlobalLevelingConfig WeaponGlobalLeveling { get; init; }
    public required WeaponTemplates WeaponTemplates { get; init; }
    public required GearConfigs Gear { get; init; }
    public required BuffConfigs Buffs { get; init; }
    public required TowerConfigs Towers { get; init; }
    public required PlayerOnTowerConfig PlayerOnTower { get; init; }

    /// <summary>The fight screens' pieces the mode scenes hand out: the blocks' customization panel.</summary>
    public required UIHolder UIHolder { get; init; }

    /// <summary>Reads, checks and links every record of <paramref name="folder"/> and paints the atlas through <paramref name="renderer"/>.</summary>
    /// <exception cref="ContentLoadException">A configuration file is missing or malformed (the message names it).</exception>
    public static GameContent Load(ContentFolder folder, IRenderer renderer)
    {
        var resources = new Resources(folder);
        var atlas = RamparoGame.GameSprites(new SpriteCatalogue()).Build(renderer);
        var templates = new TemplateLibrary();
        EffectTemplates.Register(templates, atlas);
        RoadmapSprites.Register(templates, atlas);
        LevelTemplates.Register(templates, atlas);
        EnemyTemplates.Register(templates, atlas);
        EnemyTowerTemplates.Register(templates, atlas);
        BossTemplates.Register(templates, atlas);

        var levelSequences = folder.Read<LevelSequenceList>();
        var levelRoadmaps = folder.Read<LevelRoadmapConfigList>();
        var boosters = folder.Read<BoostersConfigList>();
        var gear = GearConfigs.Load(folder);
        gear.AllPlayerStuffConfigLists.LinkSprites(atlas);
        var buffs = BuffConfigs.Load(folder);
        buffs.BuffConfigsList.LinkSprites(atlas);
        var effects = folder.Read<EffectsConfig>();
        effects.Initialize();
        return new GameContent
        {
            Folder = folder,
            Build = BuildEnvironmentConfig.Instance(resources) ?? new BuildEnvironmentConfig(),
            Atlas = atlas,
            Panels = new GamePanelTemplates(atlas),
            Templates = templates,
            Ftue = folder.Read<FTUEConfig>(),
            Energy = folder.Read<EnergyConfig>(),
            LevelSequences = levelSequences,
            LevelRoadmaps = levelRoadmaps,
            Levels = LevelConfigsLibrary.LoadedFor(folder, levelRoadmaps, levelSequences),
            DailyQuests = folder.Read<DailyQuestsConfig>(),
            PriceBlocks = folder.Read<PriceBlocksList>(),
            WeaponPrices = folder.Read<WeaponPriceList>(),
            UpgradeBlocks = folder.Read<UpgradeBlocksList>(),
            StorePage = folder.Read<StorePageConfig>(),
            Effects = effects,
            Designs = folder.Read<DesignConfigsList>(),
            Xp = folder.Read<XpConfigs>(),
            SoftCurrency = folder.Read<SoftCurrencyConfig>(),
            HardCurrency = folder.Read<HardCurrencyConfig>(),
            EvoCurrency = folder.Read<EvoCurrencyConfig>(),
            Conversion = folder.Read<ConversionConfig>(),
            CustomLevelRewards = folder.Read<CustomLevelRewardsConfig>(),
            Boosters = boosters,
            UpgradeBoosters = folder.Read<UpgradeBoosterConfigList>(),
            WeaponGlobalLeveling = folder.Read<WeaponGlobalLevelingConfig>(),
            WeaponTemplates = WeaponTemplatesCatalogue.Create(atlas, boosters),
            Gear = gear,
            Buffs = buffs,
            Towers = PlayerTowerConfigs.Library(atlas),
            PlayerOnTower = PlayerOnTowerConfigs.Create(atlas),
            UIHolder = new UIHolder { customizationPanelTemplate = new BlockCustomizationPanelTemplate(atlas) },
        };
    }
}

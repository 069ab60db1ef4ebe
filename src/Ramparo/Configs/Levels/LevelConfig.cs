using System.Text.Json.Serialization;
using Ramparo.Engine.Content;
using Ramparo.Configs.References;
using Ramparo.Extensions;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Configs.Levels;

/// <summary>
/// Everything that describes one level the player can meet: its roadmap look, its view, its stage
/// timeline and enemy towers, and the sounds of its fight. The id is the hash of the asset's name.
/// </summary>
/// <remarks>
/// A content file says which kind of level it holds with "$type", its first field:
/// <see cref="RamparoLevelConfig"/> for the main mode, <see cref="BossLevelConfig"/> or
/// <see cref="BossWithEnemiesLevelConfig"/> for the boss mode.
/// </remarks>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(RamparoLevelConfig), nameof(RamparoLevelConfig))]
[JsonDerivedType(typeof(BossLevelConfig), nameof(BossLevelConfig))]
[JsonDerivedType(typeof(BossWithEnemiesLevelConfig), nameof(BossWithEnemiesLevelConfig))]
public abstract class LevelConfig : ConfigAssetIdentifier, ICheckedContent
{
    /// <summary>
    /// The level's roadmap entry; its difficulty picks the enemies' skin row. A main-mode level's
    /// entry lives in the roadmap's list and is linked in when the level is read; a boss level gives
    /// its own here.
    /// </summary>
    public RoadmapLevelConfig roadmapConfig = null!;

    /// <summary>The level's view: background art, parallax layers and the level variant on its root.</summary>
    public required AssetLoadContainerObject LevelView;

    /// <summary>Stages and spawn scripts; a boss level has none.</summary>
    public LevelTimelineConfig levelTimelineConfig = new() { levelTimeline = new() { StageDatas = [] } };

    /// <summary>The player's tower for this level, by name; every shipped level uses the one tower.</summary>
    public ConfigReference<TowerConfig> towerConfig = new(PlayerTowerConfigs.DefaultName);

    // pending: boostersConfigList (BoostersConfigList)

    /// <summary>The weapons' configurations and balance; every shipped level uses the one weapon list.</summary>
    public ConfigReference<WeaponConfigList> weaponConfigList = new(WeaponConfigList.DefaultName);

    /// <summary>Base health parameters and one enemy tower per stage, in stage order; a boss level has none.</summary>
    public EnemyTowerConfigsList enemyTowerConfigsList = new() { baseParameters = new() { startHealth = 1, healthUpCoef = 1f }, towerConfigs = [] };

    /// <summary>Music of the fight.</summary>
    public MusicSoundType AmbientMusic;

    /// <summary>Creature ambience of the fight.</summary>
    public SoundType AdditionalLevelCreaturesSound;

    /// <summary>The variant on the root of the level's view, which <paramref name="loads"/> has loaded.</summary>
    public LevelVariant LevelVariant(IAssetLoadService loads) =>
        LevelView.Get(loads) is LevelViewTemplate view
            ? view.Variant
            : throw new InvalidOperationException($"The view of level '{Name}' is not loaded, or is not a level view.");

    /// <summary>The number of stages: one per enemy tower.</summary>
    public int StagesCount => enemyTowerConfigsList.towerConfigs.Length;

    public virtual IEnumerable<ContentFault> Faults()
    {
        if (string.IsNullOrWhiteSpace(Name))
            yield return new ContentFault("$.name", "the level has no name");
        if (roadmapConfig is not null)
        {
            if (roadmapConfig.DifficultyId < 1)
                yield return new ContentFault("$.roadmapConfig.DifficultyId", $"difficulties start at 1, not {roadmapConfig.DifficultyId}");
            if (string.IsNullOrWhiteSpace(roadmapConfig.Name))
                yield return new ContentFault("$.roadmapConfig.Name", "the island has no name");
        }
        if (!LevelView.Reference.RuntimeKeyIsValid())
            yield return new ContentFault("$.LevelView.assetReference", "no level view is named");
        foreach (var fault in levelTimelineConfig.Faults().Under("$.levelTimelineConfig"))
            yield return fault;
        foreach (var fault in enemyTowerConfigsList.Faults().Under("$.enemyTowerConfigsList"))
            yield return fault;
    }
}

using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Configs.Levels;

/// <summary>
/// The level configurations and the assets they share, read from the content folder by asset name
/// and linked together: a level names its enemy kind list, a list names its kinds, a boss level
/// names its boss. Every asset is read once; the same object is handed out afterwards.
/// </summary>
/// <remarks>
/// A main-mode level's roadmap look is the entry of its name in the roadmap's list.
/// Files: "Configs/Levels/{name}.json" (main-mode and boss levels), "Configs/Enemies/Lists/{name}.json",
/// "Configs/Enemies/Kinds/{name}.json", "Configs/Bosses/{name}.json" and "Configs/Weapons/{name}.json". A file that cannot be used,
/// or that names an asset with no file, is refused with the file and field at fault.
/// </remarks>
public sealed class LevelConfigsLibrary(ContentFolder content, LevelRoadmapConfigList roadmaps)
{
    public const string LevelsFolder = "Configs/Levels";
    public const string EnemyListsFolder = "Configs/Enemies/Lists";
    public const string EnemyKindsFolder = "Configs/Enemies/Kinds";
    public const string BossesFolder = "Configs/Bosses";
    public const string WeaponsFolder = "Configs/Weapons";

    private readonly ContentFolder _content = content;
    private readonly LevelRoadmapConfigList _roadmaps = roadmaps;
    private readonly Dictionary<string, LevelConfig> _levels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EnemyConfigList> _enemyLists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EnemyConfig> _enemyKinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BossConfig> _bosses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeaponConfigList> _weaponLists = new(StringComparer.Ordinal);
    private RarityConfigsList? _rarities;

    /// <summary>The file of an asset inside the content folder.</summary>
    public static string FileOf(string folder, string name) => $"{folder}/{name}.json";

    /// <summary>A library over <paramref name="content"/> that has read every level <paramref name="sequences"/> name.</summary>
    /// <exception cref="ContentLoadException">A level, or an asset it names, cannot be used.</exception>
    public static LevelConfigsLibrary LoadedFor(ContentFolder content, LevelRoadmapConfigList roadmaps, LevelSequenceList sequences)
    {
        var library = new LevelConfigsLibrary(content, roadmaps);
        library.LoadAll(sequences);
        return library;
    }

    /// <summary>Reads every level that a sequence of any balance version names, so that a bad file stops the game at start-up, not mid-run.</summary>
    /// <exception cref="ContentLoadException">A level, or an asset it names, cannot be used.</exception>
    public void LoadAll(LevelSequenceList sequences)
    {
        for (var i = 0; i < sequences.Data.Count; i++)
        {
            var sequence = sequences.Data[i].LevelSequence;
            for (var level = 0; level < sequence.LevelsCount; level++)
                GetLevel(sequence.GetLevel(level).LevelConfig);
            for (var boss = 0; boss < sequence.BossLevelsCount; boss++)
                GetBossLevel(sequence.GetBossLevel(boss));
        }
    }

    /// <summary>The main-mode level named <paramref name="name"/>.</summary>
    /// <exception cref="ContentLoadException">There is no such level, it is a boss level, or it cannot be used.</exception>
    public RamparoLevelConfig GetLevel(string name) => GetLevel<RamparoLevelConfig>(name, "a main-mode level");

    /// <summary>The boss level named <paramref name="name"/>.</summary>
    /// <exception cref="ContentLoadException">There is no such level, it is a main-mode level, or it cannot be used.</exception>
    public BossLevelConfig GetBossLevel(string name) => GetLevel<BossLevelConfig>(name, "a boss level");

    /// <summary>The enemy kind list named <paramref name="name"/>, its kinds in list order.</summary>
    public EnemyConfigList GetEnemyConfigList(string name)
    {
        if (_enemyLists.TryGetValue(name, out var cached))
            return cached;
        var file = FileOf(EnemyListsFolder, name);
        var names = _content.Read<EnemyListFile>(file).Kinds;
        var kinds = new EnemyConfig[names.Length];
        for (var i = 0; i < names.Length; i++)
            kinds[i] = Named(file, $"$.simpleEnemiesList[{i}]", "enemy kind", EnemyKindsFolder, names[i], GetEnemyConfig);
        var list = new EnemyConfigList(name, kinds);
        _enemyLists[name] = list;
        return list;
    }

    /// <summary>The enemy kind named <paramref name="name"/>.</summary>
    public EnemyConfig GetEnemyConfig(string name) => Cached(_enemyKinds, EnemyKindsFolder, name);

    /// <summary>The boss named <paramref name="name"/>.</summary>
    public BossConfig GetBossConfig(string name) => Cached(_bosses, BossesFolder, name);

    /// <summary>The weapon list named <paramref name="name"/>, with the game's rarity table linked in.</summary>
    public WeaponConfigList GetWeaponConfigList(string name)
    {
        var list = Cached(_weaponLists, WeaponsFolder, name);
        list.rarityConfigs ??= _rarities ??= _content.Read<RarityConfigsList>();
        return list;
    }

    private T GetLevel<T>(string name, string kind) where T : LevelConfig
    {
        var file = FileOf(LevelsFolder, name);
        if (!_levels.TryGetValue(name, out var level))
        {
            level = _content.Read<LevelConfig>(file);
            if (!string.Equals(level.Name, name, StringComparison.Ordinal))
                throw new ContentLoadException(file, "$.name", $"the level is named \"{level.Name}\", but its file says \"{name}\"");
            Link(file, level);
            _levels[name] = level;
        }
        return level as T ?? throw new ContentLoadException(file, "$.$type", $"is a {level.GetType().Name}, not {kind}");
    }

    private void Link(string file, LevelConfig level)
    {
        level.weaponConfigList.Link(Named(file, "$.weaponConfigList", "weapon list", WeaponsFolder, level.weaponConfigList.Name, GetWeaponConfigList));
        switch (level)
        {
            case RamparoLevelConfig main:
                LinkRoadmap(file, main);
                LinkEnemies(file, main.SimpleEnemiesListReference);
                if (main.EnemyIndexFaults().FirstOrDefault() is { Field: not null } fault)
                    throw new ContentLoadException(file, fault.Field, fault.Problem);
                break;
            case BossLevelConfig boss:
                if (boss.roadmapConfig is null)
                    throw new ContentLoadException(file, "$.roadmapConfig", "a boss level gives its own roadmap look (difficulty and name)");
                boss.BossConfigReference.Link(Named(file, "$.BossConfig", "boss", BossesFolder, boss.BossConfigReference.Name, GetBossConfig));
                if (boss is BossWithEnemiesLevelConfig withEnemies)
                    LinkEnemies(file, withEnemies.SimpleEnemiesListReference);
                break;
        }
    }

    /// <summary>A main-mode level's roadmap look comes from the roadmap's list, once: the level file does not repeat it.</summary>
    private void LinkRoadmap(string file, RamparoLevelConfig level)
    {
        if (level.roadmapConfig is not null)
            throw new ContentLoadException(file, "$.roadmapConfig", $"a main-mode level's roadmap look is kept in {LevelRoadmapConfigList.ContentPath}, not in the level");
        if (!_roadmaps.Levels.TryGetValue(level.Name, out var roadmap))
            throw new ContentLoadException(file, "$.name", $"the level has no roadmap look in {LevelRoadmapConfigList.ContentPath}");
        level.roadmapConfig = roadmap;
    }

    private void LinkEnemies(string file, ConfigReference<EnemyConfigList> reference) =>
        reference.Link(Named(file, "$.SimpleEnemiesList", "enemy list", EnemyListsFolder, reference.Name, GetEnemyConfigList));

    /// <summary>An asset that <paramref name="file"/> names in <paramref name="field"/>; a name with no file is that field's fault.</summary>
    private T Named<T>(string file, string field, string kind, string folder, string name, Func<string, T> get)
    {
        if (!File.Exists(_content.PathOf(FileOf(folder, name))))
            throw new ContentLoadException(file, field, $"names the {kind} \"{name}\", but there is no file {FileOf(folder, name)}");
        return get(name);
    }

    private T Cached<T>(Dictionary<string, T> cache, string folder, string name) where T : class
    {
        if (!cache.TryGetValue(name, out var asset))
        {
            asset = _content.Read<T>(FileOf(folder, name));
            cache[name] = asset;
        }
        return asset;
    }

    /// <summary>An enemy kind list as its file gives it: the kinds' names, in enemy index order.</summary>
    private sealed record EnemyListFile([property: JsonPropertyName("simpleEnemiesList")] string[] Kinds) : ICheckedContent
    {

        public IEnumerable<ContentFault> Faults()
        {
            if (Kinds.Length == 0)
                yield return new ContentFault("$.simpleEnemiesList", "the list has no enemy kinds");
            for (var i = 0; i < Kinds.Length; i++)
            {
                if (string.IsNullOrWhiteSpace(Kinds[i]))
                    yield return new ContentFault($"$.simpleEnemiesList[{i}]", "no enemy kind is named");
            }
        }
    }
}

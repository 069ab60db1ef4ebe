using System.Text.Json.Serialization;
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Levels;

/// <summary>The main-mode levels and the boss levels of one balance version, in the order they are played.</summary>
public sealed class LevelSequence : ICheckedContent
{
    /// <summary>The level-object template that the level factories build every level of this version on.</summary>
    public readonly string baseLevel;

    [JsonInclude]
    [JsonPropertyName("levelContainer")]
    private readonly LevelContainer[] _levelContainer;

    /// <summary>Names of the boss level configuration assets, fought in order and then again from the first.</summary>
    [JsonInclude]
    [JsonPropertyName("bossLevelConfigs")]
    private readonly string[] _bossLevelConfigs;

    public LevelSequence(string baseLevel, IReadOnlyList<LevelContainer> levels, IReadOnlyList<string> bossLevels)
        : this(baseLevel, levels.ToArray(), bossLevels.ToArray())
    {
    }

    // The reader hands each field's value to the parameter of the field's own name.
    [JsonConstructor]
    private LevelSequence(string baseLevel, LevelContainer[] _levelContainer, string[] _bossLevelConfigs)
    {
        this.baseLevel = baseLevel;
        this._levelContainer = _levelContainer;
        this._bossLevelConfigs = _bossLevelConfigs;
    }

    public int LevelsCount => _levelContainer.Length;
    public int BossLevelsCount => _bossLevelConfigs.Length;

    /// <summary>
    /// The entry for a position of the endless level run. The first pass plays every entry; later
    /// passes play only <see cref="LevelType.Default"/> entries, a <see cref="LevelType.Unique"/>
    /// position taking the next default entry after it (from the start again when none follows).
    /// A position below 0 is the first.
    /// </summary>
    public LevelContainer GetLevel(int index)
    {
        var count = _levelContainer.Length;
        if (index < 0)
            index = 0;
        if (index < count)
            return _levelContainer[index];

        var start = index % count;
        for (var step = 0; step < count; step++)
        {
            var entry = _levelContainer[(start + step) % count];
            if (entry.LevelType == LevelType.Default)
                return entry;
        }
        throw new InvalidOperationException("The level sequence has no default level to play after its first pass.");
    }

    /// <summary>The boss level at <paramref name="index"/>, wrapping around the boss levels.</summary>
    public string GetBossLevel(int index)
    {
        var count = _bossLevelConfigs.Length;
        return _bossLevelConfigs[((index % count) + count) % count];
    }

    public IEnumerable<ContentFault> Faults()
    {
        if (string.IsNullOrWhiteSpace(baseLevel))
            yield return new ContentFault("$.baseLevel", "no level template is named");
        if (_levelContainer.Length == 0)
            yield return new ContentFault("$.levelContainer", "the sequence has no levels");
        else if (!_levelContainer.Any(static level => level.LevelType == LevelType.Default))
            yield return new ContentFault("$.levelContainer", "the sequence has no Default level to repeat after its first pass");
        if (_bossLevelConfigs.Length == 0)
            yield return new ContentFault("$.bossLevelConfigs", "the sequence has no boss levels");
        for (var i = 0; i < _levelContainer.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(_levelContainer[i].LevelConfig))
                yield return new ContentFault($"$.levelContainer[{i}].LevelConfig", "no level configuration is named");
        }
        for (var i = 0; i < _bossLevelConfigs.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(_bossLevelConfigs[i]))
                yield return new ContentFault($"$.bossLevelConfigs[{i}]", "no boss level configuration is named");
        }
    }
}

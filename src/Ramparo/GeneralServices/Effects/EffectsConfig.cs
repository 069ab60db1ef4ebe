using Ramparo.Engine.Content;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.GeneralServices.Effects;

/// <summary>Which template plays each effect.</summary>
public sealed class EffectsConfig : IContentFile, ICheckedContent
{
    private Dictionary<EffectName, AssetLoadContainerEffectPlayer>? _effects;

    public static string ContentPath => "Configs/EffectsConfig.json";

    public List<EffectData> EffectsSetup = [];

    /// <summary>The template reference of each configured effect; built by <see cref="Initialize"/>.</summary>
    public IReadOnlyDictionary<EffectName, AssetLoadContainerEffectPlayer> Effects =>
        _effects ?? throw new InvalidOperationException("The effects configuration is used before it is initialised.");

    /// <summary>Builds <see cref="Effects"/> from <see cref="EffectsSetup"/> once; an effect listed twice is an error.</summary>
    public void Initialize()
    {
        if (_effects is not null)
            return;
        var effects = new Dictionary<EffectName, AssetLoadContainerEffectPlayer>(EffectsSetup.Count);
        foreach (var data in EffectsSetup)
        {
            if (!effects.TryAdd(data.EffectName, data.EffectPlayer))
                throw new InvalidOperationException($"The effects configuration lists {data.EffectName} twice.");
        }
        _effects = effects;
    }

    /// <summary>
    /// Loads the templates one after another, in the order listed; a failed load ends it with its
    /// error, and an address the game has no asset at is this file's fault.
    /// </summary>
    public async Task Load(IAssetLoadService loads)
    {
        for (int i = 0; i < EffectsSetup.Count; i++)
        {
            var data = EffectsSetup[i];
            try
            {
                await Effects[data.EffectName].Load(loads);
            }
            catch (KeyNotFoundException e)
            {
                throw new ContentLoadException(ContentPath, $"$.EffectsSetup[{i}].EffectPlayer.assetReference", $"'{data.EffectPlayer.Reference}' is the address of no asset the game has", e);
            }
        }
    }

    /// <summary>Releases every loaded template.</summary>
    public void CleanUp(IAssetLoadService loads)
    {
        if (_effects is null)
            return;
        foreach (var container in _effects.Values)
            container.CleanUp(loads);
    }

    public IEnumerable<ContentFault> Faults()
    {
        var first = new Dictionary<EffectName, int>();
        for (int i = 0; i < EffectsSetup.Count; i++)
        {
            var data = EffectsSetup[i];
            if (!first.TryAdd(data.EffectName, i))
                yield return new ContentFault($"$.EffectsSetup[{i}].EffectName", $"{data.EffectName} is already listed at [{first[data.EffectName]}]");
            if (!data.EffectPlayer.Reference.RuntimeKeyIsValid())
                yield return new ContentFault($"$.EffectsSetup[{i}].EffectPlayer.assetReference", $"'{data.EffectPlayer.Reference}' is not an asset address");
        }
    }
}

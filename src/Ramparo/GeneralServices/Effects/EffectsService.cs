using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Extensions.ObjectPool;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Infrastructure.UI;

namespace Ramparo.GeneralServices.Effects;

/// <summary>
/// The effect pools of the run, one per template, in one table keyed by the template's object name
/// (world and UI pools alike). World pools live under the container's default parent, UI pools under
/// the UI root. The pools of the effects fights use most are filled at boot; the others fill on
/// their first request.
/// </summary>
public class EffectsService(DiContainer container, IUIFactory uiFactory, IAssetLoadService loads, EffectsConfig config) : IEffectsService, IDisposable
{
    /// <summary>Default count of a pool made on a first request; such a pool is not warmed.</summary>
    public const int OnDemandPoolCount = 2;

    /// <summary>The world pools filled at boot, in order, with their instance counts.</summary>
    public static readonly IReadOnlyList<(EffectName Effect, int Count)> WarmedWorldEffects =
    [
        (EffectName.DestroyBlock, 2),
        (EffectName.GunBoosterGround, 15),
        (EffectName.GunBoosterHead, 5),
        (EffectName.GunBoosterExplosionHole, 5),
        (EffectName.RoadBulletHole, 30),
        (EffectName.TowerExplosionHole, 1),
        (EffectName.TowerExplosion, 1),
        (EffectName.GrenadeExplosion, 5),
        (EffectName.GrenadeHole, 5),
        (EffectName.FlamethrowerBuff, 3),
    ];

    /// <summary>The UI pools filled at boot, after the world pools.</summary>
    public static readonly IReadOnlyList<(EffectName Effect, int Count)> WarmedUIEffects =
    [
        (EffectName.UICurrencyRewardItem, 8),
        (EffectName.UIStuffRewardItem, 3),
    ];

    private readonly DiContainer _container = container;
    private readonly IUIFactory _uiFactory = uiFactory;
    private readonly IAssetLoadService _loads = loads;
    private readonly EffectsConfig _config = config;
    private readonly Dictionary<string, IObjectPool<EffectPlayer>> _effectsPool = new(StringComparer.Ordinal);

    public virtual EffectPlayer? GetEffect(EffectName effectName) => Get(effectName, isUI: false);

    public virtual EffectPlayer? GetUIEffect(EffectName effectName) => Get(effectName, isUI: true);

    public virtual async Task Initialize()
    {
        _config.Initialize();
        await _config.Load(_loads);
        foreach (var (effect, count) in WarmedWorldEffects)
            Warmup(effect, count, isUI: false);
        foreach (var (effect, count) in WarmedUIEffects)
            Warmup(effect, count, isUI: true);
    }

    /// <summary>Releases the loaded templates. The pools and their instances stay.</summary>
    public virtual void Dispose()
    {
        _config.CleanUp(_loads);
        GC.SuppressFinalize(this);
    }

    private void Warmup(EffectName effect, int count, bool isUI)
    {
        if (!_config.Effects.TryGetValue(effect, out var container))
            throw new KeyNotFoundException($"The effects configuration has no entry for {effect}, which is warmed at start.");
        var template = LoadedTemplate(effect, container);
        var pool = NewPool(template, count, isUI);
        pool.WarmUp();
        if (!_effectsPool.TryAdd(template.Name, pool))
            throw new InvalidOperationException($"The warmed effects share the template '{template.Name}'; each needs its own.");
    }

    private EffectPlayer? Get(EffectName effectName, bool isUI)
    {
        if (!_config.Effects.TryGetValue(effectName, out var container))
            return null;
        var template = LoadedTemplate(effectName, container);
        if (!_effectsPool.TryGetValue(template.Name, out var pool))
        {
            pool = NewPool(template, OnDemandPoolCount, isUI);
            _effectsPool.Add(template.Name, pool);
        }
        return pool.Get();
    }

    private ObjectPool<EffectPlayer> NewPool(EffectTemplate template, int defaultCount, bool isUI)
    {
        var pool = new ObjectPool<EffectPlayer>(template, defaultCount, _container);
        pool.InitRoot(isUI ? _uiFactory.UIRoot : _container.DefaultParent);
        return pool;
    }

    private EffectTemplate LoadedTemplate(EffectName effect, AssetLoadContainerEffectPlayer container) =>
        _loads.Loaded<EffectTemplate>(container.Reference) ?? throw new InvalidOperationException($"The template of {effect} is not loaded.");
}

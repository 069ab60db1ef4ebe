using System.Diagnostics.CodeAnalysis;
using Ramparo.Configs.Levels;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.GeneralServices.Extensions.ObjectPool;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.SceneComponents;

namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>
/// The enemy bullets and their two hit effects, pooled for the shooting kinds of the running level:
/// one bullet pool (30 warmed) and two effect pools (20 each) per shooter, keyed by template name,
/// under the scene container's default parent. Kinds that share a bullet or an effect template share
/// its pool. The clean-up states destroy them all with everything in them, in flight or waiting.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The service's own field names.")]
public sealed class BulletsPoolService(DiContainer container, IAssetLoadService loads) : IBulletsPoolService
{
    public const int BulletsDefaultCount = 30;
    public const int EffectsDefaultCount = 20;

    private readonly DiContainer _container = container;
    private readonly IAssetLoadService _loads = loads;
    private readonly Dictionary<string, IObjectPool<EnemyBullet>> _bulletsPool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IObjectPool<PoolableComponent>> _bulletEffectsPool = new(StringComparer.Ordinal);

    /// <summary>The names of the bullet pools, for the debug tools and tests.</summary>
    public IReadOnlyCollection<string> BulletPoolNames => _bulletsPool.Keys;

    /// <summary>The names of the effect pools.</summary>
    public IReadOnlyCollection<string> EffectPoolNames => _bulletEffectsPool.Keys;

    public void Initialize(RamparoLevelConfig config) => Setup(config.SimpleEnemiesList);

    public void Initialize(BossLevelConfig config)
    {
        if (config is BossWithEnemiesLevelConfig withEnemies)
            Setup(withEnemies.SimpleEnemiesList);
    }

    public EnemyBullet GetBullet(string name) => Pool(_bulletsPool, name, "bullet").Get();

    public PoolableComponent GetBulletEffect(string name) => Pool(_bulletEffectsPool, name, "bullet effect").Get();

    public void Cleanup()
    {
        foreach (var pool in _bulletsPool.Values)
            pool.DisposePool();
        foreach (var pool in _bulletEffectsPool.Values)
            pool.DisposePool();
        _bulletsPool.Clear();
        _bulletEffectsPool.Clear();
    }

    /// <summary>The pool of <paramref name="name"/> in <paramref name="pools"/>: taking from one that no level kind made is a programming error.</summary>
    private static IObjectPool<T> Pool<T>(Dictionary<string, IObjectPool<T>> pools, string name, string what) where T : Component =>
        pools.TryGetValue(name, out var pool)
            ? pool
            : throw new KeyNotFoundException($"No {what} pool is named '{name}': no enemy kind of the level shoots with it.");

    internal void Setup(EnemyConfigList kinds)
    {
        foreach (var kind in kinds.simpleEnemiesList)
        {
            // The level loads its kinds before its bullet pools.
            var body = kind.enemyTemplate.Get(_loads);
            if (body is not IEnemyBodyTemplate { ShotAttack: { } shot })
                continue;
            AddPool(_bulletsPool, shot.BulletTemplate, BulletsDefaultCount);
            AddPool(_bulletEffectsPool, shot.OnHeroHitEffect, EffectsDefaultCount);
            AddPool(_bulletEffectsPool, shot.OnRoadHitEffect, EffectsDefaultCount);
        }
    }

    /// <summary>A warmed pool of <paramref name="template"/> under its name; a name that has its pool already keeps it.</summary>
    private void AddPool<T>(Dictionary<string, IObjectPool<T>> pools, ObjectTemplate template, int defaultCount) where T : Component
    {
        if (pools.ContainsKey(template.Name))
            return;
        var pool = new ObjectPool<T>(template, defaultCount, _container);
        pool.InitRoot(_container.DefaultParent);
        pool.WarmUp();
        pools.Add(template.Name, pool);
    }
}

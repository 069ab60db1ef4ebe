using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Async;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Effects;
using Ramparo.GeneralServices.Extensions.ObjectPool;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.SceneComponents;

namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>
/// A shooting enemy's projectile, pooled. Launched by velocity (straight, or falling under gravity
/// for a lobbed shot), it turns with its flight and, every physics step, looks for what its hit
/// area overlaps: the middle road's ground leaves a splash there, and the first body of the tower
/// takes the shot's damage and ends the walk. Either way the bullet goes back to its pool, as it
/// does when its life time runs out.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bullet's own field names, as the bullet templates set them.")]
public sealed class EnemyBullet : Behaviour, IPoolable<EnemyBullet>
{
    /// <summary>Sorting order of a hit effect left on the middle road, below the enemies.</summary>
    public const int RoadHitSortingOrder = -13300;

    /// <summary>Seconds of scaled time after which an unspent bullet returns to its pool.</summary>
    public float _lifeTime = 3f;

    /// <summary>The box the bullet hits with.</summary>
    public BaseAttackAreaComponent attackAreaComponent = null!;

    /// <summary>The bullet's own look, dressed in the shooter's sprite; optional.</summary>
    public ParticleSystem? _bulletParticle;

    /// <summary>Drops it sheds in flight, dressed in the shooter's sprite.</summary>
    public ParticleSystem[] _mouthDropsParticles = [];

    private SortingGroup _sortingGroup = null!;
    private Rigidbody2D _rigidbody = null!;
    private BulletSetup _bulletSetup;
    private ContactFilter2D _contactFilter;
    private readonly List<Collider2D> _contactResults = [];
    private float _attackPower;
    private float _startSpeed;
    private DamageData _damageData;
    private IObjectPool<EnemyBullet>? _pool;

    /// <summary>Raised with the bullet when it is destroyed, so that its pool forgets it.</summary>
    public event Action<EnemyBullet>? UnexpectedDestroy;

    /// <summary>Everything one shot gives its bullet.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The setup's own field names, as the shot fills them.")]
    public record struct BulletSetup
    {
        public float attackPower;

        /// <summary>Launch speed.</summary>
        public float speed;

        /// <summary>Launch direction, unit length.</summary>
        public Vector2 dir;

        /// <summary>Pool name of the effect of a body hit; empty for none.</summary>
        public string onHeroHitEffectName;

        /// <summary>Pool name of the effect of a middle-road hit; empty for none.</summary>
        public string onRoadHitEffectName;

        /// <summary>The shooter's order + 200; the bullet draws one above it.</summary>
        public int sortingOrder;

        /// <summary>What the bullet can hit: the shooter's target layers.</summary>
        public ContactFilter2D contactFilter;

        /// <summary>0 for a straight shot, 1.44 for a lobbed one.</summary>
        public float gravityScale;

        public Sprite? onHeroHitEffectSpriteMain;
        public Sprite? onHeroHitEffectSpriteAdditional;
        public Sprite? onRoadHitEffectSpriteMain;
        public Sprite? onRoadHitEffectSpriteAdditional;

        /// <summary>Where the hit effects come from.</summary>
        public IBulletsPoolService BulletsPoolService;
    }

    /// <summary>The shot's damage, as its record carries it.</summary>
    public float AttackPower => _attackPower;

    /// <summary>The setup of the running flight.</summary>
    public BulletSetup Setup => _bulletSetup;

    /// <summary>What the running flight can hit: the shooter's layers and the middle road's.</summary>
    public ContactFilter2D ContactFilter => _contactFilter;

    /// <summary>
    /// Launches the bullet: damage record, drawing order above its shooter, turned along its
    /// direction, its filter widened by the middle road, its hit area ready, velocity set, and its
    /// life time running.
    /// </summary>
    public void Init(BulletSetup setup)
    {
        _damageData = new DamageData(setup.attackPower);
        _bulletSetup = setup;
        _attackPower = setup.attackPower;
        _startSpeed = setup.speed;
        _sortingGroup.SortingOrder = setup.sortingOrder + 1;
        Transform.Rotation = UpAlong(setup.dir);
        var layers = Host.Physics2D.Layers;
        _contactFilter = setup.contactFilter.WithLayerMask(setup.contactFilter.LayerMask | (1 << layers.Layer(GamePhysicsLayers.Road2)));
        attackAreaComponent.Init();
        _rigidbody.GravityScale = setup.gravityScale;
        _rigidbody.Velocity = setup.speed * setup.dir;
        StartRoutine(LifeTime());
    }

    /// <summary>
    /// The bullet struck something: the effect of <paramref name="effectName"/> (when named) at the
    /// bullet, dressed in the given sprites and laid on the road for a ground hit, then the bullet
    /// goes back to its pool. A bullet already back is ignored by the pool.
    /// </summary>
    public void OnHit(string effectName, Sprite? mainSprite, Sprite? additionalSprite, HitSurfaceType surface)
    {
        if (!string.IsNullOrEmpty(effectName))
            PlaceEffect(effectName, mainSprite, additionalSprite, surface);
        ReturnToPool();
    }

    public void SetPool(IObjectPool<EnemyBullet> pool) => _pool = pool;

    public void OnTake()
    {
    }

    /// <summary>Back in the pool: the life-time wait ends with the other routines.</summary>
    public void Release() => StopAllRoutines();

    protected override void Awake()
    {
        _sortingGroup = GetComponent<SortingGroup>()
            ?? throw new InvalidOperationException($"Enemy bullet '{Name}' has no sorting group.");
        _rigidbody = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"Enemy bullet '{Name}' has no rigid body.");
    }

    protected override void FixedUpdate()
    {
        if (_startSpeed > 0f)
        {
            var velocity = _rigidbody.Velocity;
            if (velocity.LengthSquared() > 1e-12f)
                Transform.Rotation = UpAlong(velocity);
        }
        var area = attackAreaComponent.GetArea;
        Host.Physics2D.OverlapBox(area.Center, area.Extents * 2f, 0f, _contactFilter, _contactResults);
        // The road splashes whatever the query's order, so a bullet that touches the road and a
        // body in one step does both; the first body met is the one hit.
        Healthable? body = null;
        for (int i = 0; i < _contactResults.Count; i++)
        {
            var collider = _contactResults[i];
            if (collider == null)
                continue;
            if (body == null && TowerBodies.IsBody(collider, out var target))
                body = target;
            else if (collider.GameObject.CompareTag(GameTags.MiddleRoad))
                OnHit(_bulletSetup.onRoadHitEffectName, _bulletSetup.onRoadHitEffectSpriteMain, _bulletSetup.onRoadHitEffectSpriteAdditional, HitSurfaceType.Ground);
        }
        if (body == null)
            return;
        body.TakeDamage(_damageData);
        OnHit(_bulletSetup.onHeroHitEffectName, _bulletSetup.onHeroHitEffectSpriteMain, _bulletSetup.onHeroHitEffectSpriteAdditional, HitSurfaceType.Tower);
    }

    protected override void OnDestroy() => UnexpectedDestroy?.Invoke(this);

    /// <summary>The rotation, degrees, that turns an object's up direction along <paramref name="direction"/>.</summary>
    internal static float UpAlong(Vector2 direction) => (MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI)) - 90f;

    private void PlaceEffect(string effectName, Sprite? mainSprite, Sprite? additionalSprite, HitSurfaceType surface)
    {
        var effect = _bulletSetup.BulletsPoolService.GetBulletEffect(effectName);
        effect.Transform.SetParent(Transform.Root, worldPositionStays: true);
        effect.Transform.Position = Transform.Position;
        var setter = effect.GetComponent<EffectSpriteSetter>();
        if (setter != null)
        {
            if (mainSprite != null)
                setter.SetSpriteForMainParticle(mainSprite);
            if (additionalSprite != null)
                setter.SetSpriteForAdditiveParticle(additionalSprite);
        }
        if (surface == HitSurfaceType.Ground)
        {
            var group = effect.GetComponent<SortingGroup>();
            if (group != null)
                group.SortingOrder = RoadHitSortingOrder;
        }
        var timer = effect.GetComponent<ReturnToPoolComponent>();
        if (timer != null)
            timer.StartReturnToPool().Forget();
    }

    private void ReturnToPool()
    {
        if (_pool is null)
            throw new InvalidOperationException($"Enemy bullet '{Name}' was not taken from a pool, so it has none to return to.");
        _pool.Release(this);
    }

    private IEnumerator LifeTime()
    {
        yield return new WaitForSeconds(_lifeTime);
        ReturnToPool();
    }
}

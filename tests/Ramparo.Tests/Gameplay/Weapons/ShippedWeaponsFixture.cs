using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.Infrastructure;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>
/// The game's own weapon templates on a headless host (frames of 0.01 s), set up as the weapon
/// factory sets them up, in a running level with its road effects, next to enemies on the first road.
/// Unscripted draws give the top of their range: a weapon's speed factor is 1.2.
/// </summary>
internal sealed class ShippedWeaponsFixture : IDisposable
{
    public ShippedWeaponsFixture()
    {
        Tower = new TowerFixture(random: Random, boosters: BoosterFixture.Configs());
        GamePhysicsLayers.Apply(Host.Physics2D.Layers);
        Host.Enter();
        var level = new GameObject("Level", Host.Scenes.ActiveScene);
        var effects = level.CreateChild("RoadEffects");
        var data = level.AddComponent<LevelData>();
        data.roadEffectsPool = effects.AddComponent(new EffectsHolder { RoadHitBulletEffectRoot = effects.Transform });
        Tower.Runtime.CurrentLvl = data;
        TowerRoot = new GameObject("Tower", Host.Scenes.ActiveScene).Transform;
        Templates = WeaponTemplatesCatalogue.Create(TowerFixture.Sprites, BoosterFixture.Configs());
    }

    public ScriptedRandom Random { get; } = new();
    public TowerFixture Tower { get; }
    public WeaponTemplates Templates { get; }

    /// <summary>What the weapons take for their tower: the booster aim sweeps run along it.</summary>
    public Transform TowerRoot { get; }
    public Engine.GameHost Host => Tower.Host;

    /// <summary>The level-0 weapon of <typeparamref name="T"/> at the origin, made as the factory makes it.</summary>
    public T Spawn<T>(WeaponType type, float attackTime = 2f, float reloadTime = 1f, float attackPower = 10f) where T : BlockWeapon
    {
        Host.Enter();
        var weapon = Tower.Container.Instantiate(Templates.Get($"Weapons/{type}_0")).GetComponent<T>()!;
        weapon.Init(new WeaponData { weaponType = type });
        weapon.SetTowerTransform(TowerRoot);
        weapon.Construct(attackPower, 0f, 1.5f, attackTime, reloadTime);
        weapon.InitAttack();
        if (weapon.BoosterComponent is Ramparo.Gameplay.Boosters.BlockWeaponBoosterComponent booster)
            booster.Initialize(weapon, weapon.RoadEffectsParent);
        return weapon;
    }

    /// <summary>An enemy on the first road whose 2 × 4 body is centred on <paramref name="bodyCentre"/>.</summary>
    public HealthFixture.TestHealthable SpawnEnemy(Vector2 bodyCentre, float health = 100000f)
    {
        Host.Enter();
        var enemy = Tower.Container.Instantiate(new HealthFixture.TargetTemplate(bodyCentre, Ramparo.GeneralServices.Audio.SoundType.None, withBody: true))
            .GetComponent<HealthFixture.TestHealthable>()!;
        enemy.InitHealth(health);
        enemy.GameObject.SetLayerRecursively(Host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyRoad1));
        return enemy;
    }

    public void Frames(int count) => Tower.Frames(count);

    public void Dispose() => Tower.Dispose();
}

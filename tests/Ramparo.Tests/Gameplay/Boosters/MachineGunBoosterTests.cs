/*
 * Checks the machine gun's booster, which switches on a second barrel for as long as it runs.
 * SpawnGun builds a weapon with its booster from GunTemplate; each test must then call Initialize
 * on the booster before Activate, because that is what sets the barrel up. Time is moved on
 * through the fixture, and bullets are counted in the active scene to see whether the barrel
 * fires.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.Tests.Gameplay.Weapons.Projectiles;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class MachineGunBoosterTests : IDisposable
{
    private readonly BoosterFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private (BoosterFixture.BoostedWeapon Weapon, BlockBulletsBoosterComponent Booster) SpawnGun(float returnTime)
    {
        var root = _fixture.Instantiate(new GunTemplate(returnTime));
        // The weapon needs Init and Construct before it is used. The 3 passed first to Construct
        // is the attack power that the weapon has outside the booster's run.
        var weapon = root.GetComponent<BoosterFixture.BoostedWeapon>()!;
        weapon.Init(new WeaponData { weaponType = WeaponType.MachineGun });
        weapon.Construct(3f, 0f, 1.5f, 1f, 1f);
        var booster = (BlockBulletsBoosterComponent)weapon.BoosterComponent;
        return (weapon, booster);
    }

    /// <summary>
    /// Counts root objects only, which works because fired bullets are placed at the top of the
    /// scene and not under the gun.
    /// </summary>
    private int BulletsInFlight() => _fixture.Host.Scenes.ActiveScene.RootObjects.Count(g => g.GetComponent<Bullet>() != null);

    [Fact]
    public void The_second_barrel_is_set_up_for_the_gun_silent_and_fires_only_while_the_booster_runs()
    {
        var (weapon, booster) = SpawnGun(returnTime: 1f);
        var roadEffects = _fixture.RoadEffects();
        booster.Initialize(weapon, roadEffects);
        var barrel = booster.bulletsHolder;
        Assert.False(barrel.Enabled);
        Assert.Same(weapon, barrel.BulletShootingMechanismData.Weapon);
        Assert.Same(roadEffects, barrel.BulletShootingMechanismData.RoadEffectsParent);
        Assert.Null(barrel.BulletShootingMechanismData.OnBulletFired);
        Assert.NotNull(barrel.ShootingMechanism);
        _fixture.Seconds(0.5f);
        Assert.Equal(0, BulletsInFlight());

        var run = booster.Activate(BoosterType.MachineGunBoost);
        Assert.True(barrel.Enabled);
        // The booster's damage, which the barrel's bullets take from the gun.
        Assert.Equal(10f, weapon.CurrentAttackPower);
        _fixture.Seconds(1f);
        Assert.NotEqual(0, BulletsInFlight());

        Assert.True(BoosterFixture.Ended(run));
        Assert.False(barrel.Enabled);
        // A normal end only disables the barrel and keeps its mechanism, unlike the end of the
        // fight, which removes it.
        Assert.NotNull(barrel.ShootingMechanism);
        // The bullets live a second: once the last has gone, no more follow.
        _fixture.Seconds(1.5f);
        Assert.Equal(0, BulletsInFlight());
    }

    [Fact]
    public void The_fights_end_takes_the_second_barrels_bullets_and_cuts_the_booster_short()
    {
        var (weapon, booster) = SpawnGun(returnTime: 3f);
        booster.Initialize(weapon, _fixture.RoadEffects());
        var run = booster.Activate(BoosterType.MachineGunBoost);
        _fixture.Seconds(1f);

        weapon.OnGameFinished();
        _fixture.Frames(1);

        // A run that is cut short does not count as ended, even though its effects are already
        // undone: the attack power is back from 10 to 3.
        Assert.False(BoosterFixture.Ended(run));
        Assert.Null(booster.bulletsHolder.ShootingMechanism);
        Assert.Equal(3f, weapon.CurrentAttackPower);
        _fixture.Seconds(1.5f);
        Assert.Equal(0, BulletsInFlight());
    }

    private sealed class GunTemplate(float returnTime) : ObjectTemplate
    {
        public override string Name => "Machine gun";

        protected internal override void Build(GameObject root)
        {
            // The muzzle and the barrel are made first because the components below take
            // references to them. The weapon gets no explicit link to its booster; both just sit
            // on the same root.
            var muzzle = root.CreateChild("Second muzzle").Transform;
            muzzle.LocalPosition = new Vector2(0.6f, 0.1f);
            var barrel = root.CreateChild("Second barrel").AddComponent(new BulletsHolder { bulletTemplate = new ProjectileFixture.BulletTemplate<Bullet>(), bulletPoint = muzzle, speed = 12f });
            root.AddComponent(new BlockBulletsBoosterComponent
            {
                returnTime = returnTime,
                BoosterConfig = BoosterFixture.Configs().Get(BoosterType.MachineGunBoost)!,
                bulletsHolder = barrel,
            });
            root.AddComponent<BuffHolder>();
            root.AddComponent(new BoosterFixture.BoostedWeapon { WeaponType = WeaponType.MachineGun });
        }
    }
}

using System.Globalization;
using Ramparo.Buffs;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// Dresses the hero in its equipped gear and applies the gear's effects: extra maximum health (which
/// also refills the hero), extra attack power of the gun, and the grenade's power. It does so when
/// the hero starts and again whenever the equipped gear or its level changes while the hero lives.
/// </summary>
public sealed class PlayerStuffHandler : Component
{
    /// <summary>The error line of gear whose effect the hero cannot take, with the buff type's name.</summary>
    public const string CantApplyFormat = "Cant apply {0} buff";

    [Inject] private readonly PlayerStuffService _stuffService = null!;
    [Inject] private readonly IEngineConsole _console = null!;

    /// <summary>The hero on this object.</summary>
    public PlayerOnTower Player { get; private set; } = null!;

    /// <summary>
    /// The effects of <paramref name="list"/> summed in order: health from health gear, gun attack
    /// from damage gear on the gun, grenade power from damage gear on the grenade; for any other
    /// pairing <paramref name="reject"/> gets the buff type, and nothing is added.
    /// </summary>
    public static (float Health, float GunAttack, float GrenadePower) SumEffects(IReadOnlyList<PlayerStuffData> list, Action<BuffType> reject)
    {
        float health = 0f, gunAttack = 0f, grenadePower = 0f;
        foreach (var item in list)
        {
            switch (item.Config.buffType, item.stuffType)
            {
                case (BuffType.health, _):
                    health += item.Effect;
                    break;
                case (BuffType.damage, PlayerStuffType.Weapon):
                    gunAttack += item.Effect;
                    break;
                case (BuffType.damage, PlayerStuffType.Booster):
                    grenadePower += item.Effect;
                    break;
                default:
                    reject(item.Config.buffType);
                    break;
            }
        }
        return (health, gunAttack, grenadePower);
    }

    /// <summary>Wears and applies the equipped gear.</summary>
    public void UpdateStuff()
    {
        var list = _stuffService.GetAppliedStuffList();
        ApplySkin(Player, list);
        ApplyStuff(Player, list);
    }

    /// <summary>Puts each equipped item's sprites on the part of the hero it dresses.</summary>
    public void ApplySkin(PlayerOnTower hero, List<PlayerStuffData> list)
    {
        foreach (var item in list)
        {
            var sprites = item.Config.GameplaySkin;
            switch (item.stuffType)
            {
                case PlayerStuffType.Weapon:
                    hero.playerWeapon.playerWeaponSkin.SetSkin(sprites);
                    break;
                case PlayerStuffType.Booster:
                    if (hero.playerBoosterComponent != null)
                        hero.playerBoosterComponent.SetSkin(sprites);
                    break;
                case PlayerStuffType.TopClothes:
                    hero.playerSkins.topClothes.SetSkin(sprites);
                    break;
                case PlayerStuffType.BodyClothes:
                    hero.playerSkins.bodyClothes.SetSkin(sprites);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(list), item.stuffType, "No part of the hero wears this gear type.");
            }
        }
    }

    /// <summary>
    /// The hero's maximum health becomes its start health plus the gear's health, and it is full;
    /// the gun's attack power carries the gear's attack on top of its own; the grenade gets the
    /// gear's power. Gear whose effect the hero cannot take is skipped with an
    /// error line.
    /// </summary>
    public void ApplyStuff(PlayerOnTower hero, List<PlayerStuffData> list)
    {
        var effects = SumEffects(list, buff => _console.LogError(string.Format(CultureInfo.InvariantCulture, CantApplyFormat, buff)));
        var healthComponent = hero.HealthComponent;
        healthComponent.SetMaxHealth(effects.Health + healthComponent.DefaultFullHealth.Value);
        // The gear modifier replaces the gun's last one, so the gun always carries exactly one, worth the current sum.
        hero.playerWeapon.AttackPower.AddModifier(new StuffModifier(effects.GunAttack));
        if (hero.playerBoosterComponent != null)
            hero.playerBoosterComponent.SetBoosterDamage(effects.GrenadePower);
    }

    protected override void Awake() => Player = GetComponent<PlayerOnTower>()!;

    protected override void Start()
    {
        _stuffService.OnAppliedStuffUpdated += UpdateStuff;
        UpdateStuff();
    }

    protected override void OnDestroy() => _stuffService.OnAppliedStuffUpdated -= UpdateStuff;
}

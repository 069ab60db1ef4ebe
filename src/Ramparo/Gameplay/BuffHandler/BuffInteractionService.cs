using Ramparo.Buffs;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>Applies a taken ability to every weapon of its type and to the type's booster.</summary>
public sealed class BuffInteractionService(IInstantiator container)
{
    private readonly BuffToWeaponResolver _buffToWeaponResolver = container.Instantiate<BuffToWeaponResolver>();

    public void AddBuff(BuffInstance instance) => _buffToWeaponResolver.Process(instance, instance.Config.weaponType);

    public void AddBuffForSingleWeapon(BuffInstance instance, Weapon weapon) => _buffToWeaponResolver.Process(instance, weapon);
}

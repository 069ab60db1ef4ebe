using Ramparo.Buffs;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>The extra-saw ability: the saw's booster launches its own saw and the level's extra ones in a row.</summary>
public sealed class SawChangeBoostersSpawnCountBuff : WeaponChangeMechanismBuff
{
    private SawExtraBulletBuffData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<SawExtraBulletBuffData>(data);

    public override void ApplyBuff()
    {
        var booster = InParents<SpawnableBlockWeaponBoosterComponent>();
        booster.ReplaceMechanism(new DoubleSawBoosterMechanism(booster.MechanismData, _data.Value + 1));
    }
}

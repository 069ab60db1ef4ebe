using Ramparo.Buffs;
using Ramparo.Engine.Async;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// The flamethrower's fire ability: each hit shows the enemy's burning look and sets it burning
/// with the level's numbers. A burning enemy's burn starts again with these numbers; a new burn
/// takes the burning look away when it ends.
/// </summary>
public sealed class FlamethrowerFireToEnemyBuff : WeaponToEnemyBuff
{
    private FlameThrowerBurningData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<FlameThrowerBurningData>(data);

    public override void ApplyBuff(Healthable enemy)
    {
        var effects = enemy.GetComponent<LongDamageEffectComponent>();
        if (effects != null)
            effects.Handle(EffectName.FlamethrowerBuff, 0);

        var burning = enemy.GetComponent<TakeDamageByTimeComponent>();
        if (burning != null)
        {
            burning.Initialize(_data);
            return;
        }

        burning = enemy.GameObject.AddComponent<TakeDamageByTimeComponent>();
        burning.Initialize(_data);
        burning.StartDealDamage().Forget();
        var burn = burning;
        void OnEnded()
        {
            burn.OnEffectEnded -= OnEnded;
            var look = burn.GetComponent<LongDamageEffectComponent>();
            if (look != null)
                look.Cleanup();
        }
        burn.OnEffectEnded += OnEnded;
    }
}

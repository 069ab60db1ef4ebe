using Ramparo.Data;
using Ramparo.Gameplay.Enemies.Bosses;

namespace Ramparo.Gameplay.Core;

/// <summary>Forwards every hit a boss takes as a whole number (the nearest one, ties to the even one) to whoever counts the boss's damage.</summary>
public sealed class DamageObserver
{
    private BaseBoss? _baseBoss;

    /// <summary>The damage of one hit, rounded to the nearest whole number, ties to the even one.</summary>
    public event Action<int>? DamageTaken;

    public void Start(BaseBoss boss)
    {
        Stop();
        _baseBoss = boss;
        boss.DamageComponent.OnDamageTaken += OnDamageTaken;
    }

    public void Stop()
    {
        if (_baseBoss != null && _baseBoss.DamageComponent != null)
            _baseBoss.DamageComponent.OnDamageTaken -= OnDamageTaken;
        _baseBoss = null;
    }

    private void OnDamageTaken(DamageData damageData)
    {
        var handlers = DamageTaken;
        if (handlers is null)
            return;
        handlers((int)MathF.Round(damageData.Damage, MidpointRounding.ToEven));
    }
}

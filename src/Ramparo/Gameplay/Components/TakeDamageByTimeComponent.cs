using Ramparo.Buffs;
using Ramparo.Data;
using Ramparo.Engine.Async;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// Damage over time on a burning enemy, added to it by the fire ability. Ticks go straight to the
/// enemy's <see cref="EntityDamageComponent"/> (no damage numbers) at random body points. A new
/// <see cref="Initialize"/> restarts the full duration and takes the new values from the next tick
/// on, without breaking the tick rhythm; when the duration runs out the component raises
/// <see cref="OnEffectEnded"/> and destroys itself, which ends the ticks.
/// </summary>
public class TakeDamageByTimeComponent : Component
{
    private EntityDamageComponent _health = null!;
    private float _damage;
    private float _duration;
    private float _timeBetweenDamage;
    private DamageData _damageData;
    private CancellationTokenSource? _lifeTimeCts;

    public event Action? OnEffectEnded;

    public void Initialize(FlameThrowerBurningData data)
    {
        _damage = data.Damage;
        _duration = data.Duration;
        _timeBetweenDamage = data.TimeBetweenDamage;
        _damageData = new DamageData(_damage);
        CancelLifeTime();
        _lifeTimeCts = new CancellationTokenSource();
        CheckTimeToStop(_lifeTimeCts).Forget();
    }

    /// <summary>Deals a tick at once and then one every interval until the component is destroyed; run it detached.</summary>
    public async Task StartDealDamage()
    {
        var token = DestroyCancellationToken;
        while (this != null)
        {
            _health.TakeDamage(_damageData);
            try
            {
                await Host.Waits.Seconds(_timeBetweenDamage, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    protected override void Awake()
    {
        var health = GetComponent<EntityDamageComponent>();
        if (health == null)
            throw new InvalidOperationException($"'{Name}' can burn only with an {nameof(EntityDamageComponent)} on its object.");
        _health = health;
    }

    protected override void OnDestroy() => CancelLifeTime();

    private async Task CheckTimeToStop(CancellationTokenSource source)
    {
        try
        {
            await Host.Waits.Seconds(_duration, source.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        OnEffectEnded?.Invoke();
        Destroy();
    }

    private void CancelLifeTime()
    {
        if (_lifeTimeCts is null)
            return;
        _lifeTimeCts.Cancel();
        _lifeTimeCts.Dispose();
        _lifeTimeCts = null;
    }
}

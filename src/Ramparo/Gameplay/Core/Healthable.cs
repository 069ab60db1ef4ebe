using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Components;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Everything in a fight that can be hit and die: blocks, the hero, enemies, enemy towers and
/// bosses. It sits beside its companions on the same object (<see cref="HealthComponent"/>,
/// <see cref="EntityDamageComponent"/>, <see cref="DamageColliderComponent"/> and the health view)
/// and dies once: on the first accepted hit that leaves no health, <see cref="DiedAction"/> runs,
/// before any other listener of that hit hears of it.
/// </summary>
public abstract class Healthable : Behaviour
{
    [Inject] private readonly IAudioService _audioService = null!;

    public event Action? OnDied;

    public HealthComponent HealthComponent { get; private set; } = null!;
    public EntityDamageComponent DamageComponent { get; private set; } = null!;
    public DamageColliderComponent DamageColliderComponent { get; private set; } = null!;
    public IHealthableView HealthView { get; private set; } = null!;

    /// <summary>Played when the owner dies; <see cref="SoundType.None"/> dies silently. Set by the template.</summary>
    public SoundType DeathSoundType { get; set; }

    /// <summary>Sets the health values and binds the view to them. Called by the owner's factory or service.</summary>
    public virtual void InitHealth(float health)
    {
        HealthComponent.InitHealth(health);
        HealthView.Construct(HealthComponent);
    }

    public virtual void TakeDamage(DamageData damageData) => DamageComponent.TakeDamage(damageData);

    /// <summary>Raises <see cref="OnDied"/>, then plays the death sound.</summary>
    public virtual void DiedAction()
    {
        OnDied?.Invoke();
        if (DeathSoundType != SoundType.None)
            _audioService.PlaySound(DeathSoundType, 0f, false, MixerType.SFX, null);
    }

    /// <summary>A hit of the whole current maximum, with no point and no types, through <see cref="TakeDamage"/>.</summary>
    public void ForceKill() => TakeDamage(new DamageData(HealthComponent.CurrentFullHealth.Value));

    /// <summary>Runs after the companions are fetched and the death check is subscribed.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Runs after the death listeners and the death check are dropped.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected sealed override void Awake()
    {
        HealthComponent = Companion<HealthComponent>();
        DamageColliderComponent = Companion<DamageColliderComponent>();
        HealthView = Companion<IHealthableView>();
        DamageComponent = Companion<EntityDamageComponent>();
        DamageComponent.OnDamageTaken += CheckDeath;
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        OnDied = null;
        if (DamageComponent != null)
            DamageComponent.OnDamageTaken -= CheckDeath;
        OnDestroyed();
    }

    private void CheckDeath(DamageData _)
    {
        if (HealthComponent.Health.Value > 0f)
            return;
        DamageComponent.OnDamageTaken -= CheckDeath;
        DiedAction();
    }

    private T Companion<T>() where T : class
    {
        var companion = GetComponent<T>();
        if (companion == null)
            throw new InvalidOperationException($"'{Name}' can be hit only with a {typeof(T).Name} on its object.");
        return companion;
    }
}

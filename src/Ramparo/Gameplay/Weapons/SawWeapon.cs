using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The saw: a spinning blade that cuts every enemy body in its reach every second frame from the
/// start of the fight's attack to the fight's end, with no attack or reload phases. Each bite plays
/// the saw's hit sound and its sparks.
/// </summary>
public sealed class SawWeapon : AreaWeapon
{
    /// <summary>The bite's sparks and jolt; set by the template, may be none.</summary>
    public WeaponAttackEffectComponent? effectComponent;

    [Inject] private readonly IAudioService _audioService = null!;

    private CancellationTokenSource? _dealDamageCts;
    private WeaponRotationAnimation _weaponRotationAnimation = null!;
    private AreaWeaponAttack? _attack;
    private bool _countedInSound;

    /// <summary>Whether the blade is cutting.</summary>
    public bool IsCutting => _attack != null;

    /// <summary>The saw does not aim.</summary>
    public override void UpdateAvailableTargets(List<Healthable> allEnemies)
    {
    }

    /// <summary>The blade cuts from now until the fight's end; the saw never rocks.</summary>
    public override void StartAttackFlow()
    {
        _dealDamageCts = new CancellationTokenSource();
        _weaponRotationAnimation.WeaponRotationOnAttack(_dealDamageCts.Token);
        _weaponRotationAnimation.Cts?.Cancel();
        _attack = new AreaWeaponAttack(AttackLogic);
    }

    /// <summary>The fight's attack loop ends; the blade keeps cutting until the fight's end.</summary>
    public override void EndAttackFlow() => _dealDamageCts?.Cancel();

    public override void ForceDeactivate()
    {
        _attack = null;
        _dealDamageCts?.Cancel();
    }

    protected override void OnDealDamageTo(Healthable enemy)
    {
        _audioService.SawAudioController?.PlaySawSound();
        base.OnDealDamageTo(enemy);
        if (effectComponent != null)
            effectComponent.Attack(enemy);
    }

    protected override void Awake()
    {
        base.Awake();
        _weaponRotationAnimation = GetComponent<WeaponRotationAnimation>()
            ?? throw new InvalidOperationException($"Saw '{Name}' has no rocking on its object.");
        if (_audioService.SawAudioController is { } saws)
        {
            saws.AddSawCount();
            _countedInSound = true;
        }
    }

    protected override void Update() => _attack?.Step();

    protected override void OnDestroy()
    {
        if (_countedInSound && _audioService.SawAudioController is { } saws)
            saws.RemoveSawCount();
        _countedInSound = false;
        _dealDamageCts?.Cancel();
        base.OnDestroy();
    }
}

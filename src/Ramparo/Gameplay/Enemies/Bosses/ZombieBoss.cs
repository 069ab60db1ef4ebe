using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// The zombie ape on its engine-driven rig: it walks up at 2.5 units a second with its engine
/// running, swings its weapon at the target (out to the target in 0.8 s, back home in 1.2 s) and
/// smokes once below 30 % of its health.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template knows them.")]
public sealed class ZombieBoss : ApproachingBoss
{
    /// <summary>Below this share of its full health the boss smokes.</summary>
    public const float SmokeHealthShare = 0.3f;

    public const float SwingOutSeconds = 0.8f;

    public const float SwingBackSeconds = 1.2f;

    /// <summary>The point that swings to the target.</summary>
    public Transform weaponPoint = null!;

    /// <summary>Shown once the boss is badly hurt.</summary>
    public GameObject smokeEffect = null!;

    /// <summary>The weapon point's local position at rest.</summary>
    public Vector2 startWeaponPos;

    [Inject] private readonly Tweens _tweens = null!;

    private readonly Action<DamageData> _damaged;

    public ZombieBoss() => _damaged = Damaged;

    protected override float ApproachSpeed => 2.5f;

    protected override bool SoundBeforeTrigger => true;

    protected override bool KeepsOwnSortingGroup => true;

    protected override SoundType[] OwnSounds { get; } = [SoundType.MonkeyBossAttack, SoundType.MonkeyBossEngine, SoundType.MonkeyBossDeath];

    protected override SoundType AttackSound(int attackIndex) => SoundType.MonkeyBossAttack;

    protected override void BeforeAttackerInit() => startWeaponPos = weaponPoint.LocalPosition;

    protected override void AfterInit() => DamageComponent.OnDamageTaken += _damaged;

    protected override void Appearance()
    {
        base.Appearance();
        AudioService.PlaySound(SoundType.MonkeyBossEngine, 0f, true, MixerType.SFX);
    }

    protected override IEnumerator AfterAttackStarted(Transform target, int attackIndex)
    {
        var swing = _tweens.Move(weaponPoint, target.Position, SwingOutSeconds).SetRecyclable(false).SetLink(GameObject);
        yield return new WaitUntil(() => !bossAnimator.IsAttackStateNow(attackIndex) && !swing.IsPlaying);
        _tweens.LocalMove(weaponPoint, startWeaponPos, SwingBackSeconds).SetEase(Ease.InOutSine).SetLink(GameObject);
    }

    protected override void DeathSounds()
    {
        AudioService.TrySoftStopSound(SoundType.MonkeyBossAttack);
        AudioService.TrySoftStopSound(SoundType.MonkeyBossEngine);
        AudioService.PlaySound(SoundType.MonkeyBossDeath, 0f, false, MixerType.SFX);
    }

    private void Damaged(DamageData _)
    {
        if (HealthComponent.Health.Value / HealthComponent.CurrentFullHealth.Value < SmokeHealthShare)
            smokeEffect.SetActive(true);
    }
}

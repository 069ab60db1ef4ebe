using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The primal beast: charges in at 5 units a second, lands ("arrive") and fights 1.5 s later, and roars before each attack.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template knows them.")]
public sealed class PrimalBoss : ApproachingBoss
{
    /// <summary>The landing's length before the beast fights.</summary>
    public const float ArrivalSeconds = 1.5f;

    public SortingGroup _backSortingGroup = null!;

    public SortingGroup _frontSortingGroup = null!;

    /// <summary>Its animator wrapper, which must be a falling boss's.</summary>
    public FallBossAnimator fallBossAnimator = null!;

    /// <summary>Kept for the template; nothing uses it.</summary>
    public bool _isFallingStart;

    protected override float ApproachSpeed => 5f;

    protected override bool SoundBeforeTrigger => true;

    protected override SoundType[] OwnSounds { get; } = [SoundType.PrimalBossAttack, SoundType.PrimalBossDeath];

    protected override SoundType AttackSound(int attackIndex) => SoundType.PrimalBossAttack;

    protected override void BeforeAttackerInit() => fallBossAnimator = BossAnimators.Falling(this);

    protected override void SetSortingOrders() => BossSortingOrders.BackAndFront(_backSortingGroup, _frontSortingGroup);

    protected override IEnumerator Arrival()
    {
        fallBossAnimator.SetArriveState(true);
        yield return new WaitForSeconds(ArrivalSeconds);
    }

    protected override void DeathSounds()
    {
        AudioService.TryStopSound(SoundType.PrimalBossAttack);
        AudioService.PlaySound(SoundType.PrimalBossDeath, 0f, false, MixerType.SFX);
    }
}

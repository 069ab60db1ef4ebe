using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Data;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// The giant mushroom: it sleeps where it grew and lets the tower come to it. The first hit wakes
/// it ("arrive"); 3.5 s later it fights, and not a moment before, contact damage included. Its
/// attacks go in cycles of three: against a tower of two blocks or more, the first block with
/// attacks 0, 0, 1; against a smaller tower, the hero with attacks 2, 2, 1; one counter runs through
/// both, so the cycle carries on when the tower shrinks.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template knows them.")]
public sealed class MushroomBoss : ApproachingBoss
{
    /// <summary>How long after it arrives the boss counts as ready.</summary>
    public const float ArrivalSeconds = 0.7f;

    /// <summary>How long after the first hit it starts to fight.</summary>
    public const float WakingSeconds = 3.5f;

    public SortingGroup[] _backSortingGroups = [];

    public SortingGroup[] _middleFrontSortingGroups = [];

    public SortingGroup[] _frontSortingGroups = [];

    /// <summary>Its animator wrapper, which must be a falling boss's.</summary>
    public FallBossAnimator fallBossAnimator = null!;

    private readonly Action<DamageData> _firstDamage;
    private bool _isReadyToAttack;
    private int _attackIndexCounter;

    public MushroomBoss() => _firstDamage = FirstDamage;

    /// <summary>Kept for the template; nothing reads it.</summary>
    public int _previousAttackIndex = -1;

    protected override float ApproachSpeed => 0f;

    protected override bool SoundBeforeTrigger => true;

    protected override bool Fights => _isReadyToAttack;

    protected override SoundType[] OwnSounds { get; } = [SoundType.MushroomBossAttackBreathe, SoundType.MushroomBossAttackCommon];

    protected override SoundType AttackSound(int attackIndex) =>
        attackIndex == 1 ? SoundType.MushroomBossAttackBreathe : SoundType.MushroomBossAttackCommon;

    /// <summary>The attack of the cycle's place <paramref name="k"/>: 1 at every third, otherwise 0 against blocks and 2 against the hero.</summary>
    public static int AttackIndex(int k, bool againstBlock) => k % 3 == 2 ? 1 : againstBlock ? 0 : 2;

    protected override void BeforeAttackerInit() => fallBossAnimator = BossAnimators.Falling(this);

    protected override void SetSortingOrders()
    {
        BossSortingOrders.Run(_backSortingGroups, BossSortingOrders.Back, -1);
        BossSortingOrders.Run(_middleFrontSortingGroups, BossSortingOrders.Front, -1);
        BossSortingOrders.Run(_frontSortingGroups, BossSortingOrders.MushroomFront, 1);
    }

    protected override void AfterInit()
    {
        _attackIndexCounter = 0;
        DamageComponent.OnDamageTaken += _firstDamage;
    }

    protected override IEnumerator Arrival()
    {
        yield return new WaitForSeconds(ArrivalSeconds);
    }

    protected override void StartAttack(List<Block> blocksList, Healthable hero)
    {
        int k = _attackIndexCounter++;
        if (hero == null || !hero.HealthComponent.IsAlive.Value)
        {
            IsAttackNow = false;
            return;
        }
        bool againstBlock = blocksList.Count >= 2;
        var target = againstBlock ? blocksList[0] : hero;
        StartRoutine(AttackRoutine(target.DamageColliderComponent.DamageableTransform, AttackIndex(k, againstBlock)));
    }

    private void FirstDamage(DamageData _)
    {
        DamageComponent.OnDamageTaken -= _firstDamage;
        fallBossAnimator.SetArriveState(true);
        StartRoutine(Wake());
    }

    private IEnumerator Wake()
    {
        yield return new WaitForSeconds(WakingSeconds);
        _isReadyToAttack = true;
    }
}

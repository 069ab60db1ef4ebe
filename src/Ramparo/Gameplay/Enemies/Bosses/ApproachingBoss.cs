using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// The pattern every boss follows: it approaches the player's tower (coming within 10 units,
/// arriving within 5), deals its attacker's contact damage on every check once it fights, starts
/// one attack routine at a time (the attack clip, then a 2 s pause), feeds its walk animation from
/// its sideways steps, and at death silences itself, stops every routine, plays its death and shows
/// its smoke. The bosses give their speed, arrival, sounds, drawing orders and exceptions.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bosses' own field names, as their templates know them.")]
public abstract class ApproachingBoss : BaseBoss
{
    /// <summary>Within this distance of the tower the boss is coming: the tower brakes in front of it.</summary>
    public const float ComingDistance = 10f;

    /// <summary>Within this distance of the tower the boss has arrived.</summary>
    public const float ArrivalDistance = 5f;

    /// <summary>The pause after each attack clip before the next attack may start.</summary>
    public const float AttackPauseSeconds = 2f;

    public BossDistanceDeltaChecker _distanceDeltaChecker = null!;

    /// <summary>Shown when the boss dies.</summary>
    public GameObject deadSmokeEffect = null!;

    [Inject] private readonly IAudioService _audioService = null!;

    /// <summary>An attack routine runs.</summary>
    public bool IsAttackNow { get; set; }

    protected IAudioService AudioService => _audioService;

    /// <summary>Units per second of the approach; 0 for a boss that waits for the tower.</summary>
    protected abstract float ApproachSpeed { get; }

    /// <summary>The attack sound of attack <paramref name="attackIndex"/>.</summary>
    protected abstract SoundType AttackSound(int attackIndex);

    /// <summary>Whether the attack sound plays before the attack's trigger fires (or after it).</summary>
    protected abstract bool SoundBeforeTrigger { get; }

    /// <summary>The sounds stopped when the boss's object is destroyed.</summary>
    protected abstract SoundType[] OwnSounds { get; }

    /// <summary>Whether the boss keeps its own sorting group enabled (otherwise its own groups are ordered one by one).</summary>
    protected virtual bool KeepsOwnSortingGroup => false;

    /// <summary>Whether the attack checks act: once the boss has arrived.</summary>
    protected virtual bool Fights => IsReady;

    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower)
    {
        if (!Fights)
            return;
        attacker.Attack(blocksList, towerPlayerOnTower);
        if (IsAttackNow)
            return;
        IsAttackNow = true;
        StartAttack(blocksList, towerPlayerOnTower);
    }

    public override void Move() => bossAnimator.SetLegsSpeed(_distanceDeltaChecker.GetDistanceDelta());

    protected override void OnInit()
    {
        BeforeAttackerInit();
        attacker.Init(Config.attack);
        if (!KeepsOwnSortingGroup)
        {
            var own = GetComponent<SortingGroupComponent>();
            if (own != null)
                own.SortingGroup.Enabled = false;
        }
        SetSortingOrders();
        AfterInit();
    }

    protected override void Appearance() => StartRoutine(Approach());

    protected override void Die()
    {
        DeathSounds();
        StopAllRoutines();
        bossAnimator.PlayDeath();
        deadSmokeEffect.SetActive(true);
    }

    protected sealed override void OnDestroyed()
    {
        if (_audioService == null)
            return;
        foreach (var sound in OwnSounds)
            _audioService.TryStopSound(sound);
    }

    /// <summary>What the boss notes before its attacker is set up.</summary>
    protected virtual void BeforeAttackerInit()
    {
    }

    /// <summary>The boss's own drawing orders.</summary>
    protected virtual void SetSortingOrders()
    {
    }

    /// <summary>What the boss sets up last: its subscriptions.</summary>
    protected virtual void AfterInit()
    {
    }

    /// <summary>What the boss does between coming within 5 units and being ready; nothing by default.</summary>
    protected virtual IEnumerator Arrival()
    {
        yield break;
    }

    /// <summary>The sounds' changes at death.</summary>
    protected virtual void DeathSounds()
    {
    }

    /// <summary>
    /// The attack against the first block, or the hero when the tower has none and he lives, with
    /// attack 0; with neither nothing starts and the next check tries again.
    /// </summary>
    protected virtual void StartAttack(List<Block> blocksList, Healthable hero)
    {
        Healthable? target = blocksList.Count > 0 ? blocksList[0] : null;
        if (target == null && hero != null && hero.HealthComponent.IsAlive.Value)
            target = hero;
        if (target == null)
        {
            IsAttackNow = false;
            return;
        }
        StartRoutine(AttackRoutine(target.DamageColliderComponent.DamageableTransform, 0));
    }

    /// <summary>One attack: its sound and trigger, the clip played to its end, what the boss adds, then the pause.</summary>
    protected IEnumerator AttackRoutine(Transform target, int attackIndex)
    {
        if (!HealthComponent.IsAlive.Value)
            yield break;
        if (SoundBeforeTrigger)
            PlayAttackSound(attackIndex);
        bossAnimator.SetAttackState(attackIndex);
        if (!SoundBeforeTrigger)
            PlayAttackSound(attackIndex);
        yield return new WaitUntil(() => bossAnimator.IsAttackStateNow(attackIndex));
        yield return AfterAttackStarted(target, attackIndex);
        yield return new WaitForSeconds(AttackPauseSeconds);
        IsAttackNow = false;
    }

    /// <summary>Waits while the attack clip plays.</summary>
    protected virtual IEnumerator AfterAttackStarted(Transform target, int attackIndex)
    {
        yield return new WaitUntil(() => !bossAnimator.IsAttackStateNow(attackIndex));
    }

    private void PlayAttackSound(int attackIndex) => _audioService.PlaySound(AttackSound(attackIndex), 0f, false, MixerType.SFX);

    private IEnumerator Approach()
    {
        while (true)
        {
            Vector2 position = Transform.Position;
            Vector2 target = Target.Position;
            float distance = Vector2.Distance(position, target);
            if (distance <= ArrivalDistance)
                break;
            if (distance < ComingDistance)
                IsComing = true;
            float step = ApproachSpeed * Host.Time.DeltaTime;
            Transform.Position = step >= distance ? target : position + ((target - position) / distance * step);
            yield return null;
        }
        yield return Arrival();
        IsReady = true;
    }
}

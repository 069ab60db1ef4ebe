using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// An enemy that burns the tower with a beam. With the tower's first target in reach it aims at one
/// body (0.3 s), grows its beam from the emitter to the first thing the beam meets, and sweeps the
/// aim up or down to a neighbouring body for <see cref="_attackDuration"/>; every attack check
/// while the beam is fully shown deals contact damage to what the beam touches (the middle road's
/// enemies included). Then the beam shrinks, the aim returns and the enemy waits
/// <see cref="_attackDelayDuration"/>. Out of reach, or with a target lost during the sweep, the
/// beam ends at once, and the wait starts again on every check until the tower is back in reach.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own field names.")]
public sealed class LaserEnemyAttacker : DefaultEnemyAttacker
{
    /// <summary>Seconds the aim takes to reach a sweep's first body, and to return to rest.</summary>
    public const float AimSeconds = 0.3f;

    /// <summary>The beam's reach in the ray cast, whatever the attack distance.</summary>
    public const float BeamLength = 8f;

    /// <summary>How far above the end body the sweep ends.</summary>
    public const float SweepOvershoot = 0.5f;

    [Inject] private readonly Tweens _tweens = null!;
    [Inject] private readonly IRandomService _random = null!;

    private Transform _attackTargetTransform = null!;
    private Vector2 _attackTargetStartPos;
    private Transform _laserRoot = null!;
    private float _laserRootDefaultYScale;
    private float _attackMaxDistance;
    private float _attackDuration;
    private float _attackDelayDuration;
    private bool _isLaserAttack;
    private bool _isReadyToLaserAttack;
    private Tween? _targetSeq;
    private Tween? _sweepSeq;
    private RaycastHit2D[] _raycastHits = [];
    private Transform _collisionEffectTransform = null!;
    private Tween? _laserVisualSeq;
    private bool _isCollisionEffect;
    private bool _isLaserVisualActivate;
    private int _attackEnemyCount;
    private int _currentEnemyCount;
    private SoundType _attackSound;
    private readonly float _appearanceDuration = 0.07f;
    private readonly float _disappearanceDuration = 0.07f;

    /// <summary>A sweep is burning.</summary>
    public bool IsLaserAttack => _isLaserAttack;

    /// <summary>The next sweep may start.</summary>
    public bool IsReadyToLaserAttack => _isReadyToLaserAttack;

    /// <summary>The beam has fully appeared.</summary>
    public bool IsLaserVisualActive => _isLaserVisualActivate;

    public override void Init(float attackPower, AttackDescription description)
    {
        if (description.isAttackTargetIK && description.laserAttackComponent != null)
        {
            var laser = description.laserAttackComponent;
            _attackTargetTransform = laser.IKAttackTarget;
            _attackMaxDistance = laser.AttackMaxDistance;
            _attackDuration = laser.AttackDuration;
            _attackDelayDuration = laser.AttackDelayDuration;
            _laserRoot = laser.LaserRoot;
            _collisionEffectTransform = laser.CollisionEffectTransform;
            _attackSound = laser.AttackSound;
            _collisionEffectTransform.GameObject.SetActive(false);
            _laserRoot.GameObject.SetActive(false);
            _attackTargetStartPos = _attackTargetTransform.LocalPosition;
            _laserRootDefaultYScale = _laserRoot.LocalScale.Y;
        }
        TargetLayers = [TargetLayers[0], GamePhysicsLayers.EnemyRoad2];
        base.Init(attackPower, description);
    }

    public override void Attack(List<Healthable> allEnemies)
    {
        int n = allEnemies.Count;
        InAttackNow = false;
        _currentEnemyCount = n;
        bool lost = _isLaserAttack && _attackEnemyCount > n && _isLaserVisualActivate;
        bool far = n == 0 || Transform.Position.X - allEnemies[0].Transform.Position.X > _attackMaxDistance;
        if (lost || far)
        {
            FinishLaserVisual();
            return;
        }
        if (_isReadyToLaserAttack)
        {
            _isReadyToLaserAttack = false;
            StartSweep(allEnemies);
        }
        if (_isLaserAttack && _isLaserVisualActivate)
            base.Attack(allEnemies);
    }

    /// <summary>The beam's ray: from the emitter along its −x, 8 long, nearest hit first; the impact glow sits on the nearest hit.</summary>
    public override List<Collider2D>? GetContacts()
    {
        var direction = -_laserRoot.Right;
        int count = Host.Physics2D.Raycast(_laserRoot.Position, direction, BeamLength, ContactFilter, _raycastHits);
        if (count == 0)
        {
            if (_isCollisionEffect)
            {
                _isCollisionEffect = false;
                _collisionEffectTransform.GameObject.SetActive(false);
            }
            return null;
        }
        _collisionEffectTransform.Position = _raycastHits[0].Point;
        if (_isLaserVisualActivate)
        {
            _isCollisionEffect = true;
            _collisionEffectTransform.GameObject.SetActive(true);
        }
        ContactResults.Clear();
        for (int i = 0; i < count; i++)
            ContactResults.Add(_raycastHits[i].Collider);
        return ContactResults;
    }

    /// <summary>
    /// The beam ends: its glow goes out, it shrinks away and hides, and the next sweep may start after
    /// the delay (the wait starts again each time this runs).
    /// </summary>
    public void FinishLaserVisual()
    {
        StopAllRoutines();
        _laserVisualSeq?.Kill();
        _collisionEffectTransform.GameObject.SetActive(false);
        _isLaserAttack = false;
        _isLaserVisualActivate = false;
        _isCollisionEffect = false;
        StartRoutine(ReadyAfterDelay());
        _laserVisualSeq = _tweens.Sequence()
            .Join(_tweens.ScaleX(_laserRoot, 0f, _disappearanceDuration).SetEase(Ease.Linear))
            .Join(_tweens.ScaleY(_laserRoot, 0f, _disappearanceDuration).SetEase(Ease.OutSine))
            .SetLink(_laserRoot.GameObject)
            .OnComplete(() => _laserRoot.GameObject.SetActive(false));
    }

    protected override void Start()
    {
        _isLaserAttack = false;
        _isReadyToLaserAttack = true;
        _isLaserVisualActivate = false;
        _raycastHits = new RaycastHit2D[10];
    }

    protected override void OnDestroy()
    {
        if (_attackSound != SoundType.None)
            AudioService.TryStopSound(_attackSound);
    }

    /// <summary>Chooses the sweep's start and end bodies and runs the aim: onto the start, then up or down toward the end while the beam burns.</summary>
    private void StartSweep(List<Healthable> targets)
    {
        var (start, end) = SweepBodies(targets);
        if (_targetSeq is { IsKilled: false } previous)
        {
            previous.Kill();
            // A sweep cut short by the next one resets as at its end.
            if (ReferenceEquals(previous, _sweepSeq))
                ResetAim();
        }
        _targetSeq?.Kill();
        var aim = _attackTargetTransform;
        float rise = end.Transform.Position.Y + SweepOvershoot - start.Transform.Position.Y;
        bool sweeping = false;
        var sweep = _tweens.Sequence()
            .Append(_tweens.Move(aim, start.Transform.Position, AimSeconds).SetEase(Ease.InOutSine))
            .AppendCallback(() =>
            {
                sweeping = true;
                _isLaserAttack = true;
                ShowLaser();
            })
            .Append(_tweens.Float(0f, rise, _attackDuration, value =>
            {
                // The sequence sets its parts' first values at its start: the sweep follows the body only once the aim is on it.
                if (sweeping && start != null)
                    aim.Position = start.Transform.Position + new Vector2(0f, value);
            }).SetEase(Ease.Linear))
            .SetLink(aim.GameObject)
            .OnComplete(ResetAim);
        _targetSeq = sweep;
        _sweepSeq = sweep;
    }

    /// <summary>
    /// One body: it alone. Two: either first, the other last. More: a start among the second to the
    /// fourth (never the first block, nor the last target of a long list), its neighbour below or
    /// above last.
    /// </summary>
    private (Healthable Start, Healthable End) SweepBodies(List<Healthable> targets)
    {
        int n = targets.Count;
        if (n == 1)
            return (targets[0], targets[0]);
        if (n == 2)
        {
            int first = _random.Range(0, 2);
            return (targets[first], targets[1 - first]);
        }
        int i = Math.Max(Math.Min(_random.Range(0, n - 1), 3), 1);
        return (targets[i], targets[_random.Range(0, 2) == 0 ? i - 1 : i + 1]);
    }

    /// <summary>The beam grows from nothing to the impact glow, and its glow and reach follow every frame while it burns.</summary>
    private void ShowLaser()
    {
        if (_attackSound != SoundType.None && _isLaserAttack)
            AudioService.PlaySound(_attackSound, 0f, false, MixerType.SFX);
        StopAllRoutines();
        _laserRoot.LocalScale = Vector2.Zero;
        _laserRoot.GameObject.SetActive(true);
        _laserVisualSeq?.Kill();
        _laserVisualSeq = _tweens.Sequence()
            .Join(_tweens.ScaleX(_laserRoot, Vector2.Distance(_laserRoot.Position, _collisionEffectTransform.Position), _appearanceDuration).SetEase(Ease.Linear))
            .Join(_tweens.ScaleY(_laserRoot, _laserRootDefaultYScale, _appearanceDuration * 2f).SetEase(Ease.InSine))
            .SetLink(_laserRoot.GameObject);
        StartRoutine(Burn());
    }

    private IEnumerator Burn()
    {
        yield return new WaitForSeconds(_appearanceDuration);
        _collisionEffectTransform.GameObject.SetActive(true);
        _isLaserVisualActivate = true;
        _attackEnemyCount = _currentEnemyCount;
        while (_isLaserAttack)
        {
            float length = _collisionEffectTransform.GameObject.ActiveSelf
                ? Vector2.Distance(_laserRoot.Position, _collisionEffectTransform.Position)
                : _attackMaxDistance;
            _laserRoot.LocalScale = new Vector2(length, _laserRoot.LocalScale.Y);
            yield return null;
        }
    }

    /// <summary>
    /// The sweep is over (at its end, or cut short by the next): its sound stops, the beam ends and
    /// the aim returns to rest. A sweep that goes with its enemy's object, or with the fight's
    /// tweens, leaves nothing to reset.
    /// </summary>
    private void ResetAim()
    {
        if (this == null || IsDestroyed)
            return;
        if (_targetSeq is { IsKilled: false })
            _targetSeq.Kill();
        if (_attackSound != SoundType.None)
            AudioService.StopFirstAddedSound(_attackSound);
        FinishLaserVisual();
        _targetSeq = _tweens.LocalMove(_attackTargetTransform, _attackTargetStartPos, AimSeconds)
            .SetEase(Ease.InOutSine)
            .SetLink(_attackTargetTransform.GameObject);
    }

    private IEnumerator ReadyAfterDelay()
    {
        yield return new WaitForSeconds(_attackDelayDuration);
        _isReadyToLaserAttack = true;
    }
}

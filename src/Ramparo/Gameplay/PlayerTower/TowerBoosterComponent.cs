using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The tower's speed boost: when it runs, the tower's drive jumps to its speed times
/// <see cref="acceleration"/> times 20 for 0.1 s, is held there 0.5 s more while the effect area
/// shows for the first 0.3 s of it, and then drops back to where it was. It runs beside the
/// booster's own time. No booster type activates it yet: the booster service holds no entry for it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's fields as its template knows them.")]
public sealed class TowerBoosterComponent : BaseBoosterComponent
{
    public const float BoostFactor = 20f;
    public const float AccelerationSeconds = 0.1f;
    public const float SlowDownSeconds = 0.5f;
    public const float EffectSeconds = 0.3f;

    /// <summary>Shown while the boost runs.</summary>
    public GameObject effectArea = null!;
    public float acceleration;
    public TowerMover towerMover = null!;

    /// <summary>The boost's ease; the boost holds its speed, so it is not applied.</summary>
    public Ease ease = Ease.Linear;

    [Inject] private readonly Tweens _tweens = null!;

    private float _startSpeed;

    public override async Task<bool> Activate(BoosterType boosterType)
    {
        Boost().Forget();
        return await base.Activate(boosterType);
    }

    private async Task Boost()
    {
        _startSpeed = towerMover.Speed;
        float target = _startSpeed * acceleration * BoostFactor;
        effectArea.SetActive(true);
        await _tweens.Float(target, target, AccelerationSeconds, SetSpeed).SetLink(GameObject).ToTask();
        if (IsDestroyed)
            return;

        effectArea.SetActive(true);
        double start = Host.Time.UnscaledTime;
        await _tweens.Float(target, target, SlowDownSeconds, speed =>
        {
            SetSpeed(speed);
            if (Host.Time.UnscaledTime - start > EffectSeconds)
                effectArea.SetActive(false);
        }).SetLink(GameObject).ToTask();
        if (IsDestroyed)
            return;

        towerMover.Speed = _startSpeed;
        effectArea.SetActive(false);
    }

    private void SetSpeed(float speed) => towerMover.Speed = speed;
}

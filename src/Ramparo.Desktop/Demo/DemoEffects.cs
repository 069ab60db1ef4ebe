using System.Collections;
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// Fires the pooled effects around the tableau on a loop, as a fight would: pellets in the road,
/// booster hits, a grenade, a bursting crate and enemy, a fortress and a boss going up, the hero's
/// fall and reward sparkles; the big enemy burns for a while, then is put out, then burns again.
/// Every effect goes back to its pool by itself, except the burn, which is held and released.
/// </summary>
internal sealed class DemoEffects : Behaviour
{
    /// <summary>In front of the road and behind the enemies, for marks on the road.</summary>
    private const int RoadOrder = -12000;

    private static readonly (float Wait, EffectName Effect, Vector2 Position, int Order)[] Cues =
    [
        (0.07f, EffectName.RoadBulletHole, new(0.2f, -4.3f), RoadOrder),
        (0.07f, EffectName.RoadBulletHole, new(0.9f, -4.4f), RoadOrder),
        (0.07f, EffectName.RoadBulletHole, new(1.6f, -4.25f), RoadOrder),
        (0.07f, EffectName.RoadBulletHole, new(2.4f, -4.4f), RoadOrder),
        (0.25f, EffectName.RoadBulletHole, new(3.1f, -4.3f), RoadOrder),
        (0f, EffectName.GunBoosterHead, new(2.1f, -3f), 0),
        (0.45f, EffectName.GunBoosterGround, new(1.3f, -4.3f), RoadOrder),
        (0.35f, EffectName.UICurrencyRewardItem, new(2.2f, 0.8f), 0),
        (0f, EffectName.GrenadeHole, new(0.4f, -4.45f), RoadOrder),
        (0.8f, EffectName.GrenadeExplosion, new(0.4f, -3.7f), 0),
        (0.6f, EffectName.DestroyBlock, new(-2.3f, -0.27f), 0),
        (0.6f, EffectName.ZombieDiedParticle, new(0.9f, -3.1f), 0),
        (0.4f, EffectName.UIStuffRewardItem, new(4f, 0.8f), 0),
        (0f, EffectName.GunBoosterExplosionHole, new(2.8f, -4.5f), RoadOrder),
        (0.6f, EffectName.GunBoosterGround, new(2.8f, -4.3f), RoadOrder),
        (0f, EffectName.TowerExplosionHole, new(3.4f, -4.7f), RoadOrder),
        (1.2f, EffectName.TowerExplosion, new(3.4f, -2.6f), 0),
        (1.4f, EffectName.BossExplosion, new(1.8f, -2f), 0),
        (1.2f, EffectName.PlayerDeath, new(-2.4f, 0.9f), 0),
    ];

    private IEffectsService _effects = null!;
    private Task _ready = Task.CompletedTask;
    private Transform _burning = null!;
    private EffectPlayer? _burn;

    /// <summary>Starts the show once <paramref name="ready"/> (the effects' initialisation) has completed.</summary>
    public void Setup(IEffectsService effects, Task ready, Transform burning)
    {
        _effects = effects;
        _ready = ready;
        _burning = burning;
    }

    protected override void Start()
    {
        StartRoutine(Show());
        StartRoutine(Burn());
    }

    private IEnumerator Show()
    {
        yield return new WaitUntil(() => _ready.IsCompleted);
        if (!_ready.IsCompletedSuccessfully)
            yield break;
        while (true)
        {
            foreach (var cue in Cues)
            {
                Fire(cue.Effect, cue.Position, cue.Order);
                if (cue.Wait > 0f)
                    yield return new WaitForSeconds(cue.Wait);
            }
        }
    }

    private void Fire(EffectName name, Vector2 position, int order)
    {
        bool isUI = name is EffectName.UICurrencyRewardItem or EffectName.UIStuffRewardItem;
        var effect = isUI ? _effects.GetUIEffect(name) : _effects.GetEffect(name);
        if (effect == null)
            return;
        effect.Transform.Position = position;
        effect.GetComponent<SortingGroup>()!.SortingOrder = order;
        effect.Play(isUI);
    }

    /// <summary>The held effect: taken on the first burn, kept under the enemy, released when the fire is out.</summary>
    private IEnumerator Burn()
    {
        yield return new WaitUntil(() => _ready.IsCompleted);
        if (!_ready.IsCompletedSuccessfully)
            yield break;
        while (true)
        {
            _burn = _effects.GetEffect(EffectName.FlamethrowerBuff);
            if (_burn == null)
                yield break;
            _burn.Transform.SetParent(_burning, worldPositionStays: false);
            _burn.Transform.LocalPosition = new Vector2(0f, 0.25f);
            _burn.GetComponent<SortingGroup>()!.SortingOrder = 10;
            _burn.PlayWithoutRelease();
            yield return new WaitForSeconds(5f);
            _burn.Release();
            _burn = null;
            yield return new WaitForSeconds(2f);
        }
    }
}

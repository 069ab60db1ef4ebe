using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The long-running hit effects on an enemy, at most one per effect name: the first request takes
/// the effect from its pool and puts it on the enemy, later ones replay that same effect, drawn
/// 999 orders behind the order they name. <see cref="Cleanup"/> gives every effect back.
/// </summary>
public sealed class LongDamageEffectComponent : Component
{
    [Inject] private readonly IEffectsService _effectsService = null!;

    private readonly Dictionary<EffectName, DamageEffectTemplate> _damageEffects = [];

    /// <summary>Where the effects are placed: the enemy's own transform, set by <see cref="Init"/>.</summary>
    public Transform parent = null!;

    /// <summary>The running effects by name.</summary>
    public IReadOnlyDictionary<EffectName, DamageEffectTemplate> DamageEffects => _damageEffects;

    public void Init(Transform parentTransform) => parent = parentTransform;

    /// <summary>Plays the effect of <paramref name="effectName"/> on the enemy at <paramref name="sortingOrder"/> − 999.</summary>
    public void Handle(EffectName effectName, int sortingOrder)
    {
        if (!_damageEffects.TryGetValue(effectName, out var effect))
        {
            var player = _effectsService.GetEffect(effectName)
                ?? throw new InvalidOperationException($"'{Name}' shows {effectName}, which the effects configuration does not list.");
            effect = player.GetComponent<DamageEffectTemplate>()
                ?? throw new InvalidOperationException($"The effect {effectName} is not a long-running hit effect: its template has no {nameof(DamageEffectTemplate)}.");
            player.Transform.SetParent(parent, worldPositionStays: false);
            player.Transform.LocalPosition = Vector2.Zero;
            _damageEffects.Add(effectName, effect);
        }
        PlayEffect(effect, sortingOrder);
    }

    public void PlayEffect(DamageEffectTemplate effect, int sortingOrder)
    {
        effect.SetSortingOrder(sortingOrder + OrderInLayerConstants.LongDamageEffects);
        effect.Play();
    }

    /// <summary>Every effect back to its pool; the enemy shows none until the next request.</summary>
    public void Cleanup()
    {
        ReleaseAll();
        _damageEffects.Clear();
    }

    protected override void OnDestroy() => ReleaseAll();

    private void ReleaseAll()
    {
        foreach (var effect in _damageEffects.Values)
        {
            // An effect destroyed with the enemy has already left its pool.
            if (effect == null)
                continue;
            var player = effect.GetComponent<EffectPlayer>();
            if (player != null)
                player.Release();
        }
    }
}

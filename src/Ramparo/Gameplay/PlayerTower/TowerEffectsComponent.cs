using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The tower's own effects: the burst of a destroyed block.</summary>
public sealed class TowerEffectsComponent : Component
{
    /// <summary>How far above a block's foot its burst is centred: half a block.</summary>
    public const float BlockDestroyEffectRise = 0.6858f;

    /// <summary>The burst is drawn in front of the whole tower.</summary>
    public const int BlockDestroyEffectOrder = -50;

    [Inject] private readonly IEffectsService _effectsService = null!;

    public void PlayBlockDestroyEffect(Vector2 blockPos)
    {
        var effect = _effectsService.GetEffect(EffectName.DestroyBlock);
        if (effect == null)
            return;
        effect.Transform.SetParent(Transform, worldPositionStays: true);
        effect.Transform.Position = blockPos + new Vector2(0f, BlockDestroyEffectRise);
        var group = effect.GetComponent<SortingGroup>();
        if (group != null)
            group.SortingOrder = BlockDestroyEffectOrder;
        effect.Play(false);
    }
}

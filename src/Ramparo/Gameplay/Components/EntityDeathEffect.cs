using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Components;

/// <summary>A unit's death effect: played where it fell, in front of the enemies.</summary>
public sealed class EntityDeathEffect : DeathEffect
{
    public override void OnCharacterDied()
    {
        var effect = TakeEffect();
        var group = effect.GetComponent<SortingGroup>();
        if (group != null)
            group.SortingOrder = OrderInLayerConstants.EnemyDiedEffect;
        effect.Transform.Position = Transform.Position;
        effect.Play(false);
    }
}

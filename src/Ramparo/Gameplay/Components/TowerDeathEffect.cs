using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Components;

/// <summary>A fortress's fall: its effect 2 units ahead of it, at the fortress's own depth.</summary>
public sealed class TowerDeathEffect : DeathEffect
{
    /// <summary>Where the effect plays relative to the fortress.</summary>
    public static readonly Vector2 EffectOffset = new(2f, 0f);

    public override void OnCharacterDied()
    {
        var effect = TakeEffect();
        var group = effect.GetComponent<SortingGroup>();
        if (group != null)
            group.SortingOrder = OwnSortingGroup().SortingOrder;
        effect.Transform.Position = Transform.Position + EffectOffset;
        effect.Play(false);
    }

    private SortingGroup OwnSortingGroup() =>
        GetComponent<SortingGroup>()
            ?? throw new InvalidOperationException($"The fortress '{Name}' has no sorting group for its death effect's depth.");
}

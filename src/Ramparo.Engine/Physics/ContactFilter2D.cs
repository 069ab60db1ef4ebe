namespace Ramparo.Engine.Physics;

/// <summary>
/// What a query or contact list accepts. The default filter takes every layer and skips trigger
/// colliders; <see cref="NoFilter"/> takes triggers too. Build variants with <c>with</c>:
/// <c>filter with { UseTriggers = true }</c>.
/// </summary>
public readonly record struct ContactFilter2D
{
    /// <summary>When true only colliders on layers in <see cref="LayerMask"/> are accepted.</summary>
    public bool UseLayerMask { get; init; }

    public int LayerMask { get; init; }

    /// <summary>When true trigger colliders are accepted as well as solid ones.</summary>
    public bool UseTriggers { get; init; }

    /// <summary>Every layer, triggers included.</summary>
    public static ContactFilter2D NoFilter => new() { UseTriggers = true };

    /// <summary>Only the layers of <paramref name="mask"/>.</summary>
    public static ContactFilter2D Layers(int mask, bool useTriggers = false) =>
        new() { UseLayerMask = true, LayerMask = mask, UseTriggers = useTriggers };

    /// <summary>This filter restricted to <paramref name="mask"/>.</summary>
    public ContactFilter2D WithLayerMask(int mask) => this with { UseLayerMask = true, LayerMask = mask };

    public bool AcceptsLayer(int layer) => !UseLayerMask || (LayerMask & (1 << layer)) != 0;

    public bool Accepts(Collider2D collider) =>
        (UseTriggers || !collider.IsTrigger) && AcceptsLayer(collider.GameObject.Layer);
}

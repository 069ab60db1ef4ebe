namespace Ramparo.GeneralServices.Effects;

/// <summary>Hands out pooled effects by name; a played effect goes back to its pool by itself.</summary>
public interface IEffectsService
{
    /// <summary>An active instance from the effect's world pool, or null when the configuration has no entry for the name.</summary>
    EffectPlayer? GetEffect(EffectName effectName);

    /// <summary>
    /// As <see cref="GetEffect"/>, except that a pool this call makes is placed under the UI root.
    /// World and UI requests share one pool per template: the first request decides where it lives.
    /// </summary>
    EffectPlayer? GetUIEffect(EffectName effectName);

    /// <summary>Loads the effect templates and warms the pools of the effects fights use most. Awaited once at boot.</summary>
    Task Initialize();
}

using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.GeneralServices.Effects;

/// <summary>One entry of the effects configuration: an effect and the reference of its template.</summary>
public sealed record EffectData(EffectName EffectName, AssetLoadContainerEffectPlayer EffectPlayer);

using Ramparo.Engine.Assets;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>
/// Holds an effect template. Templates are builders here, not built objects, so the holder hands
/// out the template whose root carries the <see cref="EffectPlayer"/>, and pools build from it.
/// </summary>
public sealed class AssetLoadContainerEffectPlayer : AssetLoadContainer<EffectTemplate>
{
    public AssetLoadContainerEffectPlayer()
    {
    }

    public AssetLoadContainerEffectPlayer(AssetReference assetReference)
        : base(assetReference)
    {
    }
}

using Ramparo.Engine.Assets;
using Ramparo.Engine.Rendering;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>Holds a sprite (a roadmap island's picture, for one). A holder may be left empty: then it is not valid and has no picture.</summary>
public sealed class AssetLoadContainerSprite : AssetLoadContainer<Sprite>
{
    public AssetLoadContainerSprite()
    {
    }

    public AssetLoadContainerSprite(AssetReference assetReference)
        : base(assetReference)
    {
    }

    /// <summary>A reference is set and its address is well formed; callers load and show only a valid holder.</summary>
    public bool IsValid => Reference.RuntimeKeyIsValid();
}

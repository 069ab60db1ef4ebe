using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>Holds an object template (a level view, for one).</summary>
public sealed class AssetLoadContainerObject : AssetLoadContainer<ObjectTemplate>
{
    public AssetLoadContainerObject()
    {
    }

    public AssetLoadContainerObject(AssetReference assetReference)
        : base(assetReference)
    {
    }
}

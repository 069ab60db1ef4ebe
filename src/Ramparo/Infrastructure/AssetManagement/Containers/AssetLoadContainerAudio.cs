/*
 * Fixes the generic asset holder to audio clips; it can be created empty or with a reference
 * passed to the base.
 */
using Ramparo.Engine.Assets;
using Ramparo.Engine.Audio;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>Holds an audio clip.</summary>
public sealed class AssetLoadContainerAudio : AssetLoadContainer<AudioClip>
{
    public AssetLoadContainerAudio()
    {
    }

    public AssetLoadContainerAudio(AssetReference assetReference)
        : base(assetReference)
    {
    }
}

using Ramparo.Infrastructure.Scene;

namespace Ramparo.Feature.Story;

/// <summary>The root of the "Story" scene; it will carry the cut-scene animation and its audio source.</summary>
public sealed class StoryGameSceneComponentsProvider : GameSceneComponentsProvider
{
}

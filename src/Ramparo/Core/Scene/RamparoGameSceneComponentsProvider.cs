using Ramparo.Engine.Scenes;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.Core.Scene;

/// <summary>The root of the main and boss scenes; levels are spawned under <see cref="Root"/>.</summary>
public sealed class RamparoGameSceneComponentsProvider : GameSceneComponentsProvider
{
    public Transform Root { get; set; } = null!;
}

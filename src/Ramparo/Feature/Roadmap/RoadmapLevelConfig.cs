using System.Text.Json.Serialization;
using Ramparo.Engine.Rendering;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Feature.Roadmap;

/// <summary>How one level configuration looks on the roadmap: its island's difficulty number, name and pictures.</summary>
public sealed class RoadmapLevelConfig
{
    /// <summary>Difficulty number of the level's island, from 1; the level's enemies wear the skin row of this number − 1.</summary>
    public required int DifficultyId;

    /// <summary>The island's name.</summary>
    public required string Name;

    /// <summary>The island's picture, loaded when the roadmap starts; an empty holder means no picture.</summary>
    public AssetLoadContainerSprite RoadmapSpriteContainer = new();

    /// <summary>The level's header icon beside its number and name in the fight. Sprites are painted in code, not read from files, so this is attached in code; none until then.</summary>
    [JsonIgnore]
    public Sprite? UIHeaderIcon;
}

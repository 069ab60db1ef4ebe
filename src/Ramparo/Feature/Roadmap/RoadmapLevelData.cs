using Ramparo.Engine.Rendering;

namespace Ramparo.Feature.Roadmap;

/// <summary>One level on the roadmap as its island shows it.</summary>
public sealed class RoadmapLevelData
{
    /// <summary>The level number from 1, "." and the island's name: "12.Misty Marsh".</summary>
    public required string Name;

    public required int DifficultyId;

    /// <summary>The difficulty label of the level number: "Difficulty 2.2" for level 12.</summary>
    public required string DifficultyString;

    /// <summary>The difficulty number in decimal followed directly by the island's name: "3Misty Marsh".</summary>
    public required string Id;

    public required LevelStatus Status;

    /// <summary>The island's loaded picture; none when its configuration has none.</summary>
    public Sprite? Icon;

    /// <summary>The decoration floating by the island, dealt when the cells are made.</summary>
    public Sprite? FloatingSprite;
}

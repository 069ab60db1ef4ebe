using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Blocks;

/// <summary>The tower's target speed and the templates of the tower and of its blocks.</summary>
public sealed class BaseTowerConfig
{
    /// <summary>The speed the tower rolls at, in units a second.</summary>
    public float moveSpeed;

    public required ObjectTemplate towerBase;

    public required ObjectTemplate blockTemplate;
}

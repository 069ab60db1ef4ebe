using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Blocks;

/// <summary>The tower's target speed and the templates of the tower and of its blocks.</summary>
public sealed class BaseTowerConfig
{
    /// <summary>The tower's forward push on every physics step of a fight, a force; the body's drag makes a cruising speed of it.</summary>
    public float moveSpeed;

    public required ObjectTemplate towerBase;

    public required ObjectTemplate blockTemplate;
}

using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// The hero standing on top of the tower, as the tower sees it: it hears of blocks bought, sold
/// and lost, and jumps out of the level-start portal and into the level-win one.
/// </summary>
public abstract class PlayerOnTower : Healthable
{
    public bool IsAlive => HealthComponent.IsAlive.Value;

    /// <summary>A block was bought.</summary>
    public abstract void OnBlockAdded();

    /// <summary>A block was sold, or all blocks were taken off.</summary>
    public abstract void OnBlockMenuViewDestroyed();

    /// <summary>A block died in a fight.</summary>
    public abstract void OnBlockGameViewDestroyed();

    public abstract void JumpFromPortal();

    public abstract void JumpIntoPortal();
}

namespace Ramparo.Gameplay.Core;

/// <summary>The hero's side of the tower interactions; it has no operations of its own.</summary>
public interface IPlayerInteractionSystem
{
}

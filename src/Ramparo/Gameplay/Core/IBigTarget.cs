namespace Ramparo.Gameplay.Core;

/// <summary>
/// An enemy the hero's gun prefers while the tower stops in front of it: the enemy tower that
/// closes a stage, and the boss.
/// </summary>
public interface IBigTarget;

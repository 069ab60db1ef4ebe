namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The space insect: in every way the spider, sounds included, in its own body.</summary>
public sealed class SpaceInsectBoss : SpiderBoss;

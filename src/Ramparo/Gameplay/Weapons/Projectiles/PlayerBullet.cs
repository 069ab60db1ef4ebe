namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>A pellet of the hero's gun: a bullet of its own kind for the hero's templates.</summary>
public sealed class PlayerBullet : Bullet;

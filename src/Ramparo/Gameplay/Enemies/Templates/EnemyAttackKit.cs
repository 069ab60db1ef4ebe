using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// One kind's attack as its templates build it. A shot names its bullet sprite and splash colour,
/// whether it is lobbed, its straight speed and its firing range (the width of its attack box).
/// </summary>
public sealed record EnemyAttackKit(EnemyAttackStyle Style)
{
    public static readonly EnemyAttackKit Contact = new(EnemyAttackStyle.Contact);

    public bool Lobbed { get; init; }

    /// <summary>Speed of a straight shot, world units a second.</summary>
    public float ShotSpeed { get; init; }

    /// <summary>How far ahead of its body the enemy starts shooting, world units.</summary>
    public float Range { get; init; }

    /// <summary>The bullet's sprite; it also names the bullet's templates.</summary>
    public string BulletSprite { get; init; } = "";

    /// <summary>The colour of the bullet's trail and of its hit splash.</summary>
    public Color Splash { get; init; } = Color.White;

    /// <summary>Whether the shooter drools drops of its ammunition from its mouth.</summary>
    public bool Drools { get; init; }
}

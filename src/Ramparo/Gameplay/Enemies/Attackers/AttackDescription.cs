using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>How one kind of enemy attacks: its attack box, its hit sound and the attack components of its kind. Set on the enemy's variant.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The description's own field names, as the enemy variants set them.")]
public sealed class AttackDescription : Component
{
    /// <summary>Played on each contact hit; <see cref="SoundType.None"/> hits silently.</summary>
    public SoundType SoundType;

    public AttackMode attackMode;

    /// <summary>The box the attack reaches.</summary>
    public BaseAttackAreaComponent attackAreaComponent = null!;

    /// <summary>Whether the enemy aims a laser at its target.</summary>
    public bool isAttackTargetIK;

    // pending: laserAttackComponent (EnemyLaserAttackComponent), the laser's settings, as the laser attacker arrives
    // pending: distanceAttackComponent (EnemyDistanceAttackComponent), a shooting enemy's ranged attack, as ranged attacks arrive

    /// <summary>The extra attack of the additive mode, whose damage is the enemy's attack power.</summary>
    public EnemyAdditiveAttackComponent? additiveAttackComponent;
}

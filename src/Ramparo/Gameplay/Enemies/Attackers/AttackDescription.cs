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

    /// <summary>The laser's settings, read by the laser attacker when <see cref="isAttackTargetIK"/> is on.</summary>
    public EnemyLaserAttackComponent? laserAttackComponent;

    /// <summary>A shooting enemy's ranged attack, fired by its attack clip.</summary>
    public EnemyDistanceAttackComponent? distanceAttackComponent;

    /// <summary>The extra attack of the additive mode, whose damage is the enemy's attack power.</summary>
    public EnemyAdditiveAttackComponent? additiveAttackComponent;
}

using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>The laser of an enemy that burns the tower with a beam: its parts and its timing, read by the laser attacker.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class EnemyLaserAttackComponent : Component
{
    /// <summary>The beam, scaled along its x from the emitter; it points along its −x.</summary>
    public Transform LaserRoot = null!;

    /// <summary>The glow where the beam strikes.</summary>
    public Transform CollisionEffectTransform = null!;

    /// <summary>The point the enemy's rig aims at.</summary>
    public Transform IKAttackTarget = null!;

    /// <summary>How far ahead of the enemy the first target may be for a sweep.</summary>
    public float AttackMaxDistance = 8f;

    /// <summary>Seconds one sweep burns.</summary>
    public float AttackDuration = 1f;

    /// <summary>Seconds between a sweep's end and the next.</summary>
    public float AttackDelayDuration = 2f;

    /// <summary>The beam's sound; <see cref="SoundType.None"/> burns silently.</summary>
    public SoundType AttackSound;
}

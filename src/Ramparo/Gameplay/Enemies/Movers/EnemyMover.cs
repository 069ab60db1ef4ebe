using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Components;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>
/// The locomotion of a regular enemy: the kinds (walker, flyer, hanger) move the enemy's 2D body by
/// forces, impulses or velocity, never the transform. The base holds the body, the speed limit, the
/// optional climb component, the chosen target and the stopper flag.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The mover's own field names, as the enemy templates and the movers know them.")]
public abstract class EnemyMover : Component
{
    /// <summary>The climb component of the body, if it has one; set by the template.</summary>
    public ClimbComponent? _climb;

    /// <summary>The enemy's body; set by the template.</summary>
    public Rigidbody2D _rigidbody = null!;

    /// <summary>Walking speed of the concrete movers.</summary>
    public float WalkSpeed { get; set; }

    /// <summary>Pushing force of the concrete movers.</summary>
    public float force;

    /// <summary>Movement direction of the concrete movers.</summary>
    public float Dir;

    /// <summary>The speed limit given by the enemy factory, world units a second.</summary>
    public float speedLimit;

    /// <summary>While true the mover reports zero velocity, whatever its body does.</summary>
    public bool isStopper;

    /// <summary>The target the mover heads for, chosen once (again only after it is destroyed).</summary>
    public Healthable? Player;

    /// <summary>No target was left when one was sought.</summary>
    public bool IsPlayerDead;

    /// <summary>Moves the body for one physics step and returns the velocity for the animator.</summary>
    public abstract Vector2 Move(bool isAttackNow);

    public abstract void Stop();

    /// <summary>Stores the speed limit and lets the climb component, if any, build its effector on <paramref name="mainCollider"/>.</summary>
    public virtual void Init(float limitSpeed, Collider2D mainCollider, bool isEnemyTowerActivated)
    {
        speedLimit = limitSpeed;
        if (_climb != null)
            _climb.Init(mainCollider);
    }

    /// <summary>Zero while the mover is a stopper, otherwise the body's velocity.</summary>
    public virtual Vector2 GetVelocity() => isStopper ? Vector2.Zero : _rigidbody.Velocity;

    /// <summary>Switches climbing on or off; the factory calls it before <see cref="Init"/>.</summary>
    public void ClimbPossibility(bool state)
    {
        if (_climb != null)
            _climb.EffectorState(state);
    }

    /// <summary>
    /// Chooses the target once: the last of <paramref name="enemies"/> (the hero while he lives,
    /// otherwise the top block). The first time the list is empty the player counts as dead and the
    /// body's frozen height, if any, is released.
    /// </summary>
    public void SetPlayer(List<Healthable> enemies)
    {
        if (Player != null)
            return;
        if (enemies.Count > 0)
        {
            Player = enemies[^1];
            return;
        }
        if (IsPlayerDead)
            return;
        IsPlayerDead = true;
        var freeze = _rigidbody.GetComponent<FreezeYComponent>();
        if (freeze != null)
            freeze.Refreeze();
    }

    /// <summary>Stops the mover and takes the body out of the simulation.</summary>
    public void OnDeath()
    {
        Stop();
        _rigidbody.Simulated = false;
    }

    public Rigidbody2D GetRigidBody2D() => _rigidbody;

    public void SetMass(float mass) => _rigidbody.Mass = mass;

    public void SetStopper(bool isStopped) => isStopper = isStopped;

    /// <summary>Pushes the body away from the player's tower by an impulse of <paramref name="power"/> along +x.</summary>
    public void KnockBack(float power) => _rigidbody.AddForce(new Vector2(power, 0f), ForceMode2D.Impulse);
}

using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Base of the effectors: each acts, before every physics step while it is active and enabled,
/// through the colliders on its own object that are marked <see cref="Collider2D.UsedByEffector"/>,
/// on dynamic bodies whose colliders lie on a layer in <see cref="ColliderMask"/>.
/// </summary>
public abstract class Effector2D : Behaviour
{
    private PhysicsWorld2D? _world;

    /// <summary>Layers whose colliders the effector acts on; all by default.</summary>
    public int ColliderMask { get; set; } = PhysicsLayers.AllLayers;

    internal bool Affects(Collider2D other) => (ColliderMask & (1 << other.GameObject.Layer)) != 0;

    internal abstract void Apply(PhysicsWorld2D world, float dt);

    protected sealed override void OnEnable()
    {
        _world = Host.Physics2D;
        _world.Add(this);
    }

    protected sealed override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}

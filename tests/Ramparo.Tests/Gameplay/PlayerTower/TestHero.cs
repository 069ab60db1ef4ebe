/*
 * Replaces the hero's reactions to tower events with entries in a list, so a test can check which
 * calls came and in what order. The overrides don't call the base methods, so the hero's own
 * reactions stay out of the way. The nested template builds an object with health, a collider and
 * damage handling around it.
 */
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>A hero that writes every call the tower makes of it to <see cref="Calls"/>.</summary>
internal sealed class TestHero : PlayerOnTower
{
    public List<string> Calls { get; } = [];

    public override void OnBlockAdded() => Calls.Add("block added");

    public override void OnBlockMenuViewDestroyed() => Calls.Add("menu block destroyed");

    public override void OnBlockGameViewDestroyed() => Calls.Add("game block destroyed");

    public override void JumpFromPortal() => Calls.Add("jump from portal");

    public override void JumpIntoPortal() => Calls.Add("jump into portal");

    internal sealed class Template : ObjectTemplate
    {
        public override string Name => "Hero";

        protected internal override void Build(GameObject root)
        {
            var box = root.AddComponent<BoxCollider2D>();
            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent<NoHealthView>();
            root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var hero = root.AddComponent<TestHero>();
            // Added last because it is handed the health, invulnerability, view and hero
            // components created above.
            root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = hero });
        }
    }
}

/*
 * Supplies a target for attack tests, with a nested template that puts the collider, health and
 * damage components on one object and links them.
 */
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>A bare thing that can be hit: a 1 × 1 box body with health and no view.</summary>
internal sealed class TestTarget : Healthable
{
    internal sealed class Template(string name) : ObjectTemplate
    {
        public override string Name => name;

        protected internal override void Build(GameObject root)
        {
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = new System.Numerics.Vector2(1f, 1f);
            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent<NoHealthView>();
            root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var target = root.AddComponent<TestTarget>();
            // Comes last because it needs the health, invulnerability, view and target made above.
            // It links the parts a hit passes through, and the same box serves as body and damage
            // collider.
            root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = target });
        }
    }
}

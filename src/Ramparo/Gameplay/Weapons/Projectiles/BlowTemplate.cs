using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// A blast: the attack circle at its centre, the push on a child that is active only while it
/// pushes (enemies on the enemy layers driven away from the tower, slightly upward), and a quick
/// look drawn in front of the fight that plays out within the blow's two seconds: flash, ring,
/// fire and smoke.
/// </summary>
public sealed class BlowTemplate(EffectParts parts) : ObjectTemplate
{
    /// <summary>The push's direction, in degrees from +x: away from the tower and a little up.</summary>
    public const float PushAngle = 20f;

    public override string Name => "Blow";

    protected override void Build(GameObject root)
    {
        var attack = root.AddComponent<CircleCollider2D>();
        attack.IsTrigger = true;

        var push = root.CreateChild("Push");
        push.SetActive(false);
        var pushCircle = push.AddComponent<CircleCollider2D>();
        pushCircle.IsTrigger = true;
        pushCircle.UsedByEffector = true;
        var effector = push.AddComponent(new AreaEffector2D
        {
            ForceAngle = PushAngle,
            UseGlobalAngle = true,
            ColliderMask = root.Host.Physics2D.Layers.GetMask(
                GamePhysicsLayers.EnemyRoad1, GamePhysicsLayers.EnemyRoad2, GamePhysicsLayers.EnemyRoad3, GamePhysicsLayers.EnemyFlying),
        });

        var look = root.CreateChild("Look");
        look.AddComponent<SortingGroup>().SortingOrder = OrderInLayerConstants.EnemyDiedEffect;
        ParticleSystem[] systems =
        [
            parts.Smoke(4, Smoke.Lighter(0.2f), 0.3f, new FloatRange(0.6f, 0.9f), new FloatRange(0.6f, 0.9f), 0.08f),
            parts.Flash(Flash, 2.2f, 0.18f),
            parts.ShockRing(FireCore, 2.6f, 0.25f),
            parts.Fireballs(7, 0.25f, new FloatRange(1.4f, 2.6f), new FloatRange(0.5f, 0.8f), new FloatRange(0.35f, 0.55f)),
        ];
        for (int i = 0; i < systems.Length; i++)
        {
            systems[i].SortingOrder = i;
            systems[i].PlayOnAwake = true;
            look.CreateChild($"Look {i}").AddComponent(systems[i]);
        }

        root.AddComponent(new Blow { AttackCollider = attack, PushCollider = pushCircle, PushEffector = effector });
    }
}

using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The blow a booster projectile leaves where it ends: the attack circle at the root, the push on
/// a child that is active only while it pushes, and its look, a white flash with a spray of
/// silver sparks, which plays as soon as the blow is made.
/// </summary>
public sealed class BoosterBlowTemplate(SpriteAtlas sprites) : ObjectTemplate
{
    public override string Name => "BoosterBlow";

    protected override void Build(GameObject root)
    {
        var attack = root.AddComponent<CircleCollider2D>();
        attack.IsTrigger = true;
        var push = root.CreateChild("Push");
        push.SetActive(false);
        var pushCircle = push.AddComponent<CircleCollider2D>();
        pushCircle.IsTrigger = true;
        pushCircle.UsedByEffector = true;
        var effector = push.AddComponent(new AreaEffector2D { UseGlobalAngle = true });
        root.AddComponent(new Blow { AttackCollider = attack, PushCollider = pushCircle, PushEffector = effector });

        root.AddComponent(new SortingGroup { SortingOrder = BoosterProjectileTemplates.SortingOrder + 1 });
        var parts = new EffectParts(sprites);
        AddLook(root, "Flash", parts.Flash(EffectPalette.Flash, 1.6f, 0.18f), 0);
        AddLook(root, "Sparks", parts.Sparkles(new ColorRange(Color.White, EffectPalette.Steel), 14, new FloatRange(3f, 6f), new FloatRange(0.12f, 0.22f), new FloatRange(0.25f, 0.45f)), 1);
    }

    private static void AddLook(GameObject root, string name, ParticleSystem system, int order)
    {
        system.PlayOnAwake = true;
        system.SortingOrder = order;
        root.CreateChild(name).AddComponent(system);
    }
}

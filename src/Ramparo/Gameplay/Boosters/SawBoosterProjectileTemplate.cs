using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The saw booster's flying saw: a silver-white blade spinning as it goes, thrown in an arc along
/// its launcher's aim; it cuts through the enemies on its way with a spray of sparks at each bite
/// and ends on the middle road, at an enemy tower or boss, or after <see cref="LifeSeconds"/>.
/// </summary>
public sealed class SawBoosterProjectileTemplate(SpriteAtlas sprites, ObjectTemplate blow) : ObjectTemplate
{
    public const float LaunchStrength = 7f;
    public const float LifeSeconds = 3f;

    /// <summary>Seconds of one turn of the blade.</summary>
    public const float TurnSeconds = 0.25f;

    public override string Name => "SawBooster";

    protected override void Build(GameObject root)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var area = root.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = BoosterProjectileSprites.SawBladeDiameter * 0.45f;
        root.AddComponent(new SortingGroup { SortingOrder = BoosterProjectileTemplates.SortingOrder });

        var blade = root.CreateChild("Blade");
        blade.AddComponent(new SpriteRenderer { Sprite = sprites[BoosterProjectileSprites.SawBlade] });
        root.AddComponent(new ClipPlayer
        {
            Clip = new AnimationClip("Spin", TurnSeconds, loop: true).Rotation("Blade", (0f, 0f), (TurnSeconds, -360f)),
            PlayOnEnable = true,
        });

        var parts = new EffectParts(sprites);
        var sparks = parts.Sparkles(new ColorRange(Color.White, EffectPalette.FireYellow), 8, new FloatRange(2.5f, 5f), new FloatRange(0.08f, 0.16f), new FloatRange(0.2f, 0.35f));
        sparks.SortingOrder = 1;
        root.CreateChild("Bite sparks").AddComponent(sparks);
        var bite = root.AddComponent(new SawAttackEffectComponent { attackParticle = sparks });

        root.AddComponent(new BoosterTemplate
        {
            vectorPower = LaunchStrength,
            timeToDestroy = LifeSeconds,
            rigidbody = body,
            attackArea = area,
            effectComponent = bite,
            onBoosterHitBlow = blow,
        });
    }
}

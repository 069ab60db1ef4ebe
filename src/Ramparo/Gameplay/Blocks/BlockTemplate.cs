using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Blocks;

/// <summary>
/// A tower block: the crate's body box on the player tower's layer, and under "Content" (which
/// the add, upgrade and destroy clips squash and stretch about the crate's bottom) the body
/// sprite, the weapon point at the crate's centre and the sparks of a newly mounted weapon; the
/// health bar along the crate's back edge. The
/// content is the block's sorting group, which the tower orders; the root's own group stays off
/// until the pre-level screen lifts a dragged block in front of the rest.
/// </summary>
public sealed class BlockTemplate(EffectParts parts) : ObjectTemplate
{
    public const string ContentPath = "Content";

    /// <summary>The crate's order in the block's group, behind the weapon the factory sorts at −3820.</summary>
    public const int BodySortingOrder = -4000;

    /// <summary>The hit flash shared by every block built from this template.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "BlockHitFlash");

    public override string Name => "Block";

    protected override void Build(GameObject root)
    {
        var size = TowerSprites.BlockSize;
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;

        var content = root.CreateChild(ContentPath);
        var group = content.AddComponent<SortingGroup>();
        content.AddComponent(new SortingGroupComponent { SortingGroup = group });
        var body = content.CreateChild("Body").AddComponent<SpriteRenderer>();
        // The weapon factory sorts a mounted weapon at its own order inside this group: the crate stays behind it.
        body.SortingOrder = BodySortingOrder;
        var weaponPoint = content.CreateChild("WeaponPoint");
        weaponPoint.Transform.LocalPosition = new Vector2(0f, size.Y * 0.5f);
        var sparks = weaponPoint.CreateChild("AttachSparks").AddComponent(parts.Sparkles(
            new ColorRange(EffectPalette.FireYellow, EffectPalette.Flash), 12, new FloatRange(2.5f, 4.5f), new FloatRange(0.18f, 0.32f), new FloatRange(0.3f, 0.5f)));
        sparks.SortingOrder = 20;

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y * 0.5f);

        var player = root.AddComponent<ClipPlayer>();
        var animation = root.AddComponent(new BlockAnimationComponent
        {
            _blockAnimation = player,
            _addBlockClip = AddClip(),
            _destroyBlockClip = DestroyClip(),
            _upgradeBlockClip = UpgradeClip(),
        });
        var effects = root.AddComponent(new WeaponBasicEffectsComponent { _attachNewWeaponParticle = sparks });
        var generalGroup = root.AddComponent<GeneralSortingGroup>();

        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        // The bar stands along the crate's back (left) edge, tucked behind it, and fills upward.
        var bar = HealthBarLook.Build(root, new Vector2((-size.X * 0.5f) - 0.04f, size.Y * 0.5f), 90f, size.Y * 0.85f, HealthBarSprites.PlayerFill, parts);
        var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent(new DamageColliderComponent { DamageCollider = box });
        var block = root.AddComponent(new Block
        {
            mainSprite = body,
            animationComponent = animation,
            weaponEffectsComponent = effects,
            generalSortingGroup = generalGroup,
            attachWeaponPoint = weaponPoint.Transform,
        });
        root.AddComponent(new EntityDamageComponent
        {
            HealthComponent = health,
            InvulnerabilityHandler = invulnerability,
            HealthableView = view,
            Healthable = block,
        });
    }

    /// <summary>The crate pops up from below its size, overshoots and settles.</summary>
    private static AnimationClip AddClip() => new AnimationClip("AddBlock", 0.3f)
        .Scale(ContentPath, (0f, new Vector2(0.6f, 0.4f)), (0.14f, new Vector2(0.94f, 1.16f)), (0.22f, new Vector2(1.06f, 0.95f)), (0.3f, Vector2.One));

    /// <summary>A punch: the crate swells, dips and settles.</summary>
    private static AnimationClip UpgradeClip() => new AnimationClip("UpgradeBlock", 0.32f)
        .Scale(ContentPath, (0f, Vector2.One), (0.08f, new Vector2(1.18f, 1.18f)), (0.2f, new Vector2(0.95f, 0.95f)), (0.32f, Vector2.One));

    /// <summary>The crate squashes flat and vanishes in the moment before the block leaves the tower.</summary>
    private static AnimationClip DestroyClip() => new AnimationClip("DestroyBlock", Block.DeathDelay)
        .Scale(ContentPath, (0f, Vector2.One), (0.05f, new Vector2(1.15f, 0.8f)), (Block.DeathDelay, new Vector2(0.3f, 0f)));
}

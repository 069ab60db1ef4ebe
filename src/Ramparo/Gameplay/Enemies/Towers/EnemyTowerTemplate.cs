using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Global;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// One world's enemy tower (or, for the world's last stage, its fortress), standing on its bottom
/// centre on the enemy tower's layer: the ground shadow, the rear wall in the tower's own sorting
/// group (the hit flash and punch play on it), the battlement on top drawn on its own in front of
/// the attackers, the health bar over it, and the body box that weapons hit.
/// </summary>
public sealed class EnemyTowerTemplate(LevelTheme theme, SpriteAtlas sprites, bool fortress) : ObjectTemplate
{
    /// <summary>The hit flash shared by every tower built from this template.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "EnemyTowerHitFlash");

    /// <summary>The address the level configurations name this tower by.</summary>
    public string Address => $"EnemyTowers/{theme.Name}{(fortress ? "Fortress" : "Tower")}";

    public override string Name => Address;

    protected override void Build(GameObject root)
    {
        root.Layer = root.Host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyTower);
        // The body box is on the root: tagged as an enemy's body, the player's bullets, blows and boosters hit it.
        root.Tag = GameTags.Enemy;
        var size = EnemyTowerSprites.Size(fortress);

        var shadowObject = root.CreateChild("Shadow");
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadow.Sprite = sprites[EnemyTowerSprites.Shadow];
        shadow.SortingOrder = OrderInLayerConstants.Shadows;
        shadowObject.Transform.LocalScale = new Vector2(size.X / 3.6f, 1f);

        var body = root.CreateChild("Body");
        var group = body.AddComponent(new SortingGroup { SortingOrder = OrderInLayerConstants.EnemyTowerBack });
        var backWall = body.AddComponent<SpriteRenderer>();
        backWall.Sprite = sprites[EnemyTowerSprites.Wall(theme, fortress)];

        var top = root.CreateChild("TopWall");
        top.Transform.LocalPosition = new Vector2(0f, size.Y - EnemyTowerSprites.BattlementHeight * 0.85f);
        var topWall = top.AddComponent<SpriteRenderer>();
        topWall.Sprite = sprites[EnemyTowerSprites.Battlement(theme, fortress)];
        topWall.SortingOrder = OrderInLayerConstants.EnemyTowerFrontWall;

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size.X * 0.8f, size.Y);
        box.Offset = new Vector2(0f, size.Y * 0.5f);

        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        var bar = HealthBarLook.Build(root, new Vector2(0f, size.Y + 0.35f), 0f, size.X * 0.8f, HealthBarSprites.EnemyFill, new EffectParts(sprites));
        var view = root.AddComponent(new HealthableView { content = body.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent(new DamageColliderComponent { DamageCollider = box });
        var tower = root.AddComponent(new EnemyTower
        {
            sortingGroup = group,
            healthBar = bar,
            shadow = shadow,
            backWall = backWall,
            topWall = topWall,
        });
        root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = tower });
    }
}

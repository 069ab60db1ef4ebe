using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Templates;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// The hero standing on its bottom centre: under "Content" (which its animator moves, squashes
/// and fades) the trousers and the jacket its gear dresses (the common ones to start with), the
/// head with its cap over them, the shotgun held toward the enemies, and the top marker above the cap;
/// the body box on the player tower's layer; the health companions with the bar above the cap; one
/// sorting group over it all.
/// </summary>
public sealed class HeroTemplate(SpriteAtlas sprites) : ObjectTemplate
{
    public const string ContentPath = "Content";
    public const string TopClothesName = "TopClothes";
    public const string BodyClothesName = "BodyClothes";

    /// <summary>Every renderer of the hero's body, which death fades.</summary>
    private static readonly string[] BodyParts = [BodyClothesName, TopClothesName, "Body"];

    /// <summary>The launch impulse of a pellet of mass 1: its speed in units a second.</summary>
    public const float PelletSpeed = 16f;

    /// <summary>Seconds of game time the grenade booster runs after its throw.</summary>
    public const float GrenadeBoosterSeconds = 0.5f;

    /// <summary>Seconds from one shot of the gun to the next while it attacks.</summary>
    public const float ShotInterval = 0.9f;

    /// <summary>The body's order in the hero's group: behind the gun's group.</summary>
    public const int BodySortingOrder = -3900;

    /// <summary>Where the gun is held, its stock at the hero's chest.</summary>
    public static readonly Vector2 GunPosition = new(HeroSprites.BodySize.X * 0.2f, HeroSprites.BodySize.Y * 0.38f);

    private const string GunPath = ContentPath + "/Shotgun";

    private readonly ObjectTemplate _pellet = WeaponTemplatesCatalogue.ShotgunPelletTemplate(sprites);
    private readonly ObjectTemplate _grenade = new BoosterProjectileTemplates(sprites).Grenade;

    /// <summary>The hit flash shared by every hero built from this template.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "HeroHitFlash");

    public override string Name => "PlayerOnTower";

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        root.AddComponent<SortingGroup>();
        var size = HeroSprites.BodySize;

        var content = root.CreateChild(ContentPath);
        var bodyClothes = Clothes(content, BodyClothesName, GearSprites.Gameplay(PlayerStuffType.BodyClothes, 0), BodySortingOrder - 2);
        var topClothes = Clothes(content, TopClothesName, GearSprites.Gameplay(PlayerStuffType.TopClothes, 0), BodySortingOrder - 1);
        var body = content.CreateChild("Body").AddComponent<SpriteRenderer>();
        body.Sprite = sprites[HeroSprites.Body];
        body.SortingOrder = BodySortingOrder;
        var gun = content.CreateChild("Shotgun");
        gun.Transform.LocalPosition = GunPosition;
        var gunGroup = gun.AddComponent<SortingGroup>();
        var gunRenderer = gun.AddComponent<SpriteRenderer>();
        gunRenderer.Sprite = sprites[HeroSprites.Shotgun];
        var muzzle = gun.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector2(HeroSprites.ShotgunSize.X * 0.75f, HeroSprites.ShotgunSize.Y * 0.12f);
        var aim = gun.CreateChild("AimArea");
        aim.Transform.LocalPosition = muzzle.Transform.LocalPosition;
        var aimRenderer = aim.AddComponent<SpriteRenderer>();
        aimRenderer.Sprite = sprites[WeaponSprites.AimArea];
        aimRenderer.SortingOrder = -1;
        aim.SetActive(false);
        var turn = gun.AddComponent<SmoothRotation>();
        var top = content.CreateChild("TopPos");
        top.Transform.LocalPosition = new Vector2(0f, size.Y);

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y * 0.5f);

        var animator = root.AddComponent(new Animator { Controller = Controller() });
        var heroAnimator = root.AddComponent(new PlayerAnimator { animator = animator });

        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        var bar = HealthBarLook.Build(root, new Vector2(0f, size.Y + 0.22f), 0f, 0.8f, HealthBarSprites.PlayerFill, new EffectParts(sprites));
        var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent(new DamageColliderComponent { DamageCollider = box });
        var skins = root.AddComponent(new PlayerSkins { topClothes = topClothes, bodyClothes = bodyClothes });
        root.AddComponent<PlayerStuffHandler>();
        gun.AddComponent<BuffHolder>();
        var gunSkin = gun.AddComponent(new PlayerWeaponSkinComponent { spriteRenderers = [gunRenderer] });
        var shotgun = gun.AddComponent(new PlayerWeapon
        {
            BoosterType = BoosterType.Grenade,
            WeaponAnimator = heroAnimator,
            playerWeaponSkin = gunSkin,
            bulletSpawnPos = muzzle.Transform,
            weaponTransform = gun.Transform,
            _bulletTemplate = _pellet,
            speed = PelletSpeed,
            areaView = aim,
            smoothRotation = turn,
            sortingGroup = gunGroup,
        });
        var grenade = root.AddComponent(new PlayerBoosterComponent
        {
            animator = heroAnimator,
            returnTime = GrenadeBoosterSeconds,
            BoosterConfig = new BoosterConfig { BoosterType = BoosterType.Grenade, attackPowers = [], price = 0, preview = BoosterSprites.Grenade },
            boosterTemplate = _grenade,
            spawnBoosterPoint = muzzle.Transform,
            heroCollider = box,
        });
        var hero = root.AddComponent(new PlayerOnTower { GunAnimator = heroAnimator, playerWeapon = shotgun, playerBoosterComponent = grenade, TopPos = top.Transform, playerSkins = skins, DeathSoundType = SoundType.CharacterDeath });
        root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = hero });
    }

    /// <summary>A piece of clothing: one renderer the gear dresses, on the hero's body box.</summary>
    private SkinComponent Clothes(GameObject content, string name, string sprite, int sortingOrder)
    {
        var child = content.CreateChild(name);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites[sprite];
        renderer.SortingOrder = sortingOrder;
        return child.AddComponent(new SkinComponent { spriteRenderers = [renderer] });
    }

    /// <summary>
    /// Idle breathing; a punch on a hit (the flash is the health view's); a hop when a block comes or goes; a drop
    /// from above out of the start portal; a leap up into the win portal; and death, tipping over
    /// and fading, which nothing leaves.
    /// </summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Hero");
        PlayerAnimatorParameters.AddTo(controller);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1.2f, loop: true)
            .Scale(ContentPath, (0f, Vector2.One), (0.6f, new Vector2(1.03f, 0.97f)), (1.2f, Vector2.One)));
        // The hit flash is the health view's: the clip only punches.
        var damage = layer.AddState("Damage", new AnimationClip("Damage", 0.25f)
            .Scale(ContentPath, (0f, new Vector2(1.2f, 0.85f)), (0.12f, new Vector2(0.95f, 1.05f)), (0.25f, Vector2.One)));
        var hop = layer.AddState("Hop", new AnimationClip("Hop", 0.3f)
            .Position(ContentPath, (0f, Vector2.Zero), (0.12f, new Vector2(0f, 0.25f)), (0.3f, Vector2.Zero))
            .Scale(ContentPath, (0f, new Vector2(1.1f, 0.9f)), (0.12f, new Vector2(0.92f, 1.1f)), (0.3f, Vector2.One)));
        var fromPortal = layer.AddState("JumpFromPortal", new AnimationClip("JumpFromPortal", 0.5f)
            .Position(ContentPath, (0f, new Vector2(0f, 6f)), (0.4f, Vector2.Zero), (0.5f, Vector2.Zero))
            .Scale(ContentPath, (0f, new Vector2(0.6f, 0.6f)), (0.4f, new Vector2(1.2f, 0.8f)), (0.5f, Vector2.One)));
        var intoPortal = layer.AddState("JumpIntoPortal", new AnimationClip("JumpIntoPortal", 0.6f)
            .Position(ContentPath, (0f, Vector2.Zero), (0.3f, new Vector2(1.2f, 1.6f)), (0.6f, new Vector2(2.4f, 1f)))
            .Scale(ContentPath, (0f, Vector2.One), (0.6f, Vector2.Zero)));
        var deathClip = new AnimationClip("Death", 0.6f)
            .Rotation(ContentPath, (0f, 0f), (0.35f, 90f))
            .Alpha(ContentPath + "/Shotgun", (0f, 1f), (0.6f, 0.35f));
        foreach (var part in BodyParts)
            deathClip.Alpha(ContentPath + "/" + part, (0f, 1f), (0.6f, 0.35f));
        var death = layer.AddState("Death", deathClip);
        layer.SetDefaultState(idle);

        layer.AddAnyStateTransition(death).When(PlayerAnimator.Death);
        foreach (var from in new[] { idle, damage, hop, fromPortal })
            from.AddTransition(intoPortal).When(PlayerAnimator.JumpIntoPortal);
        foreach (var from in new[] { idle, hop })
            from.AddTransition(damage).When(PlayerAnimator.Damage);
        foreach (var trigger in new[] { PlayerAnimator.AddBlockTrigger, PlayerAnimator.RemoveMenuBlockTrigger, PlayerAnimator.RemoveGameBlockTrigger })
        {
            idle.AddTransition(hop).When(trigger);
            damage.AddTransition(hop).When(trigger);
        }
        idle.AddTransition(fromPortal).When(PlayerAnimator.JumpFromPortal);
        foreach (var back in new[] { damage, hop, fromPortal })
            back.AddTransition(idle).WithExitTime(1f);

        AddGunLayer(controller);
        return controller;
    }

    /// <summary>
    /// The gun's own layer: while the gun attacks it fires on the shot event at the start of each
    /// round and kicks back, once every <see cref="ShotInterval"/>; standing down stops it.
    /// </summary>
    private static void AddGunLayer(AnimatorController controller)
    {
        controller.AddParameter(AnimatorParameters.Attack, false);
        controller.AddParameter(AnimatorParameters.Deactivate, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Gun");
        var ready = layer.AddState("Ready", new AnimationClip("Ready", 1f, loop: true).Position(GunPath, (0f, GunPosition), (1f, GunPosition)));
        var shoot = layer.AddState("Shoot", new AnimationClip("Shoot", ShotInterval, loop: true)
            .Position(GunPath, (0f, GunPosition), (0.06f, GunPosition + new Vector2(-0.09f, 0.03f)), (0.3f, GunPosition), (ShotInterval, GunPosition))
            .Event(0.02f, nameof(BaseAnimator.AttackEvent)));
        layer.SetDefaultState(ready);
        ready.AddTransition(shoot).When(AnimatorParameters.Attack);
        shoot.AddTransition(ready).When(AnimatorParameters.Attack, AnimatorConditionMode.IfNot);
        layer.AddAnyStateTransition(ready).When(AnimatorParameters.Deactivate);
    }
}

using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Rewards;
using Ramparo.UI.WeaponLeveling;

namespace Ramparo.UI.Panels;

/// <summary>
/// The rewards window: the game darkened to a deep night blue, "Rewards" in gold at the top, the
/// chest in a golden glow with a slowly turning sunburst behind it (its lid flies open and light
/// spills out), the reward cards in centred rows below it, and the fat green claim button at the
/// bottom. It starts hidden, above the fight's panels.
/// </summary>
public sealed class GameRewardsPanelTemplate(SpriteAtlas atlas) : PanelTemplate<GameRewardsPanel>
{
    public const string Title = "Rewards";
    public const string ClaimText = "Claim";

    /// <summary>
    /// Above the fight's panels, the ability choice and the tutorials' veil (a reward window waits
    /// for its claim, so no hint may cover it), below the coin flights and the curtain.
    /// </summary>
    public const int SortingOrder = TutorialUIPanelTemplate.SortingOrder + 2;

    /// <summary>The chest images, as the skins list their sprites.</summary>
    public const string BodyName = "Body";
    public const string LidName = "Lid";
    public const string GlowName = "Glow";

    /// <summary>Chest sprites are drawn at this many canvas units a pixel.</summary>
    private const float ChestPixelScale = 2.5f;

    private static readonly Vector2 LidRest = new(0f, 150f);
    private static readonly Vector2 LidOpen = new(0f, 330f);

    public override string Name => nameof(GameRewardsPanel);

    public override int Id => (int)PanelName.GameRewardsPanel;

    /// <summary>The chest's opening: a squash, the lid flung up and tilted, the light rising out.</summary>
    public static AnimationClip OpenClip() => new AnimationClip("ChestOpen", 0.6f)
        .Scale(BodyName, (0f, Vector2.One), (0.12f, new Vector2(1.12f, 0.86f)), (0.3f, new Vector2(0.94f, 1.08f)), (0.45f, Vector2.One), (0.6f, Vector2.One))
        .Position(LidName, (0f, LidRest), (0.12f, LidRest - new Vector2(0f, 20f)), (0.3f, LidOpen + new Vector2(0f, 40f)), (0.45f, LidOpen), (0.6f, LidOpen))
        .Rotation(LidName, (0f, 0f), (0.12f, 0f), (0.3f, 16f), (0.45f, 10f), (0.6f, 10f))
        .Alpha(GlowName, (0f, 0f), (0.2f, 0f), (0.35f, 1f), (0.6f, 0.85f));

    /// <summary>The open chest breathing: the body swells a little, the lid bobs, the light pulses.</summary>
    public static AnimationClip IdleClip() => new AnimationClip("ChestIdle", 2f, loop: true)
        .Scale(BodyName, (0f, Vector2.One), (1f, new Vector2(1.03f, 0.97f)), (2f, Vector2.One))
        .Position(LidName, (0f, LidOpen), (1f, LidOpen + new Vector2(0f, 16f)), (2f, LidOpen))
        .Rotation(LidName, (0f, 10f), (1f, 7f), (2f, 10f))
        .Alpha(GlowName, (0f, 0.85f), (1f, 1f), (2f, 0.85f));

    protected override void BuildWindow(GameObject root, CanvasGroup group, GameRewardsPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        var rect = root.GetComponent<RectTransform>()!;
        rect.AddImage(atlas[EngineSprites.White], UIPalette.Night.WithAlpha(0.92f));
        UIElements.Box("Glow", root.Transform, new Vector2(0f, 380f), new Vector2(1400f, 1200f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Dusk.WithAlpha(0.9f), raycastTarget: false);
        UIElements.Element("Title", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(960f, 140f), new Vector2(0.5f))
            .AddLabel(Title, 110f, UIPalette.Gold);

        var chest = Chest(root.Transform);
        root.AddComponent<GameRewardViewsHolder>();
        var factory = root.AddComponent<GameRewardsFactory>();
        var items = UIElements.Box("Rewards", root.Transform, new Vector2(0f, -300f), new Vector2(1060f, 700f));
        var layout = items.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlHeight = true;
        layout.Spacing = 10f;
        factory._playerItemsRoot = items.Transform;
        factory._sprites = atlas;
        factory._stuffItemsRoot = new RewardsRowTemplate();
        factory._playerStuffTemplate = new StuffRewardViewTemplate(atlas);
        factory._itemDesignRewardView = new SmallRewardViewTemplate<ItemDesignRewardView>(atlas, nameof(ItemDesignRewardView));
        factory._weaponDetailsRewardView = new SmallRewardViewTemplate<WeaponDetailsRewardView>(atlas, nameof(WeaponDetailsRewardView));
        factory._currencyRewardsConfig = CurrencyRewardsConfig.Default(atlas, new SmallRewardViewTemplate<CurrencyRewardView>(atlas, nameof(CurrencyRewardView)));
        factory._weaponDetailsRewardConfig = new WeaponDetailsRewardConfig(atlas);
        window._gameRewardsFactory = factory;

        var claim = UIElements.Element("Claim", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(560f, 180f), new Vector2(0.5f));
        UIElements.Element("Shadow", claim.Transform).Stretch(6f, -14f, 6f, 12f)
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        window._claimButton = claim.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, ClaimText, 80f);
        claim.Transform.LocalScale = Vector2.Zero;

        var animation = root.AddComponent<GameRewardsAnimationComponent>();
        animation.Chest = chest;
        animation._claimButton = window._claimButton;
    }

    /// <summary>The chest: a turning sunburst, the light, the body and the lid, invisible until it opens.</summary>
    private RewardPanelChest Chest(Transform parent)
    {
        var element = UIElements.Box("Chest", parent, new Vector2(0f, 390f), new Vector2(800f, 800f));
        var group = element.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var chest = element.GameObject.AddComponent<RewardPanelChest>();
        chest._chestCanvasGroup = group;
        chest._chestSkinConfig = RewardChestSkinConfig.Default(atlas);

        var rays = UIElements.Box("Rays", element.Transform, new Vector2(0f, 60f), new Vector2(1100f));
        rays.AddImage(atlas[RewardSprites.Rays], UIPalette.Gold.WithAlpha(0.55f), raycastTarget: false);
        var spin = rays.GameObject.AddComponent<ClipPlayer>();
        spin.Clip = new AnimationClip("RaysSpin", 16f, loop: true).Rotation(string.Empty, (0f, 0f), (16f, -360f));
        spin.PlayOnEnable = true;

        var player = UIElements.Box("Chest art", element.Transform, new Vector2(0f, -40f), new Vector2(640f, 640f));
        chest._chestAnimation = player.GameObject.AddComponent<ClipPlayer>();
        chest._openChestAnimationClip = OpenClip();
        chest._idleChestAnimationClip = IdleClip();
        UIElements.Box(GlowName, player.Transform, new Vector2(0f, 170f), new Vector2(620f, 480f))
            .AddImage(atlas[EngineSprites.SoftDot], Color.FromHex("#FFE9A8").WithAlpha(0f), raycastTarget: false);
        var body = ChestImage(UIElements.Box(BodyName, player.Transform, new Vector2(0f, -40f), Vector2.Zero), RewardSprites.ChestBody(Feature.Shop.ChestType.Rare));
        var lid = ChestImage(UIElements.Box(LidName, player.Transform, LidRest, Vector2.Zero), RewardSprites.ChestLid(Feature.Shop.ChestType.Rare));
        chest._chestImages = [body, lid];
        return chest;
    }

    private Image ChestImage(RectTransform element, string sprite)
    {
        var image = element.AddImage(atlas[sprite], Color.White, raycastTarget: false);
        image.PixelsPerUnitMultiplier = 1f / ChestPixelScale;
        image.SetNativeSize();
        return image;
    }
}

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

namespace Ramparo.UI.Panels;

/// <summary>
/// The conversion window: a card over the dimmed game, "Coins to dust" in gold, the run's coins
/// (a big gold coin on a warm disc) on the left, a golden arrow, and the dust they became (a lilac
/// heap on a pale violet disc) on the right, each with its amount in bold under it, and the green
/// claim button. Its reveal pops the coins in, slides the arrow across and bursts the dust in.
/// </summary>
public sealed class ConversionPanelTemplate(SpriteAtlas atlas) : PanelTemplate<ConversionPanel>
{
    public const string Title = "Coins to dust";
    public const string Prompt = "Your run's coins are melted into dust for good.";
    public const string ClaimText = "Claim";

    public static readonly Vector2 CardSize = new(920f, 1040f);

    public override string Name => nameof(ConversionPanel);

    public override int Id => (int)PanelName.ConversionPanel;

    /// <summary>The reveal: the coins pop, the arrow slides in, the dust bursts in bigger and settles.</summary>
    public static AnimationClip RevealClip() => new AnimationClip("ConversionReveal", 0.95f)
        .Scale("Coins", (0f, Vector2.Zero), (0.22f, new Vector2(1.12f)), (0.34f, Vector2.One), (0.95f, Vector2.One))
        .Scale("Arrow", (0f, Vector2.Zero), (0.3f, Vector2.Zero), (0.46f, Vector2.One), (0.95f, Vector2.One))
        .Position("Arrow", (0f, new Vector2(-90f, 40f)), (0.3f, new Vector2(-90f, 40f)), (0.5f, new Vector2(0f, 40f)), (0.95f, new Vector2(0f, 40f)))
        .Scale("Dust", (0f, Vector2.Zero), (0.48f, Vector2.Zero), (0.68f, new Vector2(1.28f)), (0.82f, new Vector2(0.95f)), (0.95f, Vector2.One));

    protected override void BuildWindow(GameObject root, CanvasGroup group, ConversionPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = GameRewardsPanelTemplate.SortingOrder;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, CardSize);
        window.bumpScale = true;
        window.bumpScaleTarget = card.Transform;
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(820f, 120f), new Vector2(0.5f))
            .AddLabel(Title, 88f, UIPalette.Gold);
        var prompt = UIElements.Element("Prompt", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(760f, 110f), new Vector2(0.5f))
            .AddLabel(Prompt, 44f, UIPalette.Ink, outline: 0f);
        prompt.Wrap = true;

        var content = UIElements.Box("Content", card.Transform, new Vector2(0f, 20f), new Vector2(860f, 440f));
        window.coinsNum = Side(content.Transform, "Coins", -250f, UISprites.Coin, Color.FromHex("#FFE3A0"), UIPalette.Gold);
        window.dustNum = Side(content.Transform, "Dust", 250f, RewardSprites.Dust, Color.FromHex("#E9DDFB"), RewardSprites.DustColor);
        UIElements.Box("Arrow", content.Transform, new Vector2(0f, 40f), new Vector2(150f))
            .AddImage(atlas[RewardSprites.Arrow], UIPalette.Gold, raycastTarget: false);
        window.animation = content.GameObject.AddComponent<ClipPlayer>();
        window.animation.Clip = RevealClip();

        var claim = UIElements.Element("Claim", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 170f), new Vector2(0.5f));
        window._claimButton = claim.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, ClaimText, 76f);
    }

    /// <summary>One side of the exchange: the icon on a soft disc and its amount in bold under it.</summary>
    private TextLabel Side(Transform parent, string name, float x, string icon, Color disc, Color number)
    {
        var side = UIElements.Box(name, parent, new Vector2(x, 0f), new Vector2(320f, 440f));
        UIElements.Box("Disc", side.Transform, new Vector2(0f, 60f), new Vector2(330f))
            .AddImage(atlas[EngineSprites.SoftDot], disc, raycastTarget: false);
        UIElements.Box("Icon", side.Transform, new Vector2(0f, 60f), new Vector2(220f))
            .AddImage(atlas[icon], Color.White, raycastTarget: false);
        return UIElements.Box("Amount", side.Transform, new Vector2(0f, -160f), new Vector2(340f, 120f))
            .AddLabel("0", 100f, number);
    }
}

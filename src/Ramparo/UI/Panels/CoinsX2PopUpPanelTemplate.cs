using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The coins-x2 pop-up: a card over the dimmed game with a heading, the attempt's coins beside a
/// large coin, a fat violet advert button that doubles them (with its "play" badge, and a waiting
/// look while the advert is being prepared) and a quiet "No, thanks" under it. It starts hidden.
/// </summary>
public sealed class CoinsX2PopUpPanelTemplate(SpriteAtlas atlas) : PanelTemplate<CoinsX2PopUpPanel>
{
    public const string Title = "Double your coins?";
    public const string Prompt = "Watch a short video to get your coins twice.";
    public const string CollectText = "Collect x2";
    public const string LoadingText = "Loading...";
    public const string SkipText = "No, thanks";

    public override string Name => nameof(CoinsX2PopUpPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, CoinsX2PopUpPanel window)
    {
        window.showDuration = 0.3f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(880f, 960f));
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(780f, 110f), new Vector2(0.5f))
            .AddLabel(Title, 76f, UIPalette.Gold);
        var prompt = UIElements.Element("Prompt", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -225f), new Vector2(740f, 110f), new Vector2(0.5f))
            .AddLabel(Prompt, 46f, UIPalette.Ink, outline: 0f);
        prompt.Wrap = true;

        Coins(card, window);
        window.collectX2RewardButton = Collect(card);

        var skip = UIElements.Element("Skip", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 100f), new Vector2(0.5f));
        window.skipButton = skip.AddButton<DefaultButton>(atlas[EngineSprites.White], Color.White.WithAlpha(0f), SkipText, 50f);
        var skipLabel = skip.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        skipLabel.Color = UIPalette.Ink.WithAlpha(0.7f);
        skipLabel.Outline = 0f;

        window.bumpScale = true;
        window.bumpScaleTarget = card.Transform;
    }

    /// <summary>A large coin and the count beside it, the pair centred on the card however long the count.</summary>
    private void Coins(RectTransform card, CoinsX2PopUpPanel window)
    {
        var row = UIElements.Box("Coins", card.Transform, new Vector2(0f, 90f), new Vector2(720f, 190f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 30f;
        layout.ChildControlWidth = true;
        var coin = UIElements.Element("Coin", row.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(170f));
        coin.AddImage(atlas[UISprites.Coin], Color.White, raycastTarget: false);
        coin.GameObject.AddComponent(new LayoutElement { MinWidth = 170f, PreferredWidth = 170f });
        window.coinsText = UIElements.Element("Count", row.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(370f, 190f))
            .AddLabel("0", 120f, UIPalette.Gold, TextAnchor.MiddleLeft);
    }

    /// <summary>The advert button: its label, a waiting label while the advert is prepared, and the play badge on its corner.</summary>
    private CollectX2RewardButton Collect(RectTransform card)
    {
        var collect = UIElements.Element("Collect x2", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(560f, 170f), new Vector2(0.5f));
        var button = collect.AddButton<CollectX2RewardButton>(atlas[UISprites.ButtonAdvert], Color.White, CollectText, 70f);
        button.defaultObjects.Add(collect.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.GameObject);
        var loading = UIElements.Element("Loading", collect.Transform).Stretch(20f, 8f, 20f, 0f);
        loading.AddLabel(LoadingText, 60f, Color.White);
        loading.GameObject.SetActive(false);
        button.loadingObjects.Add(loading.GameObject);
        UIElements.Element("Play badge", collect.Transform).Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(90f), new Vector2(0.5f))
            .AddImage(atlas[UISprites.PlayBadge], Color.White, raycastTarget: false);
        return button;
    }
}

/*
 * Builds the rating pop-up's card and wires its star row, rate button and close button into the
 * panel's fields. The window and the close button are both left hidden, because the panel shows
 * each after its own delay. The panel subscribes to these parts in its Start, so the star row and
 * the rate button must be set by then.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.PopUp.RateUs;

namespace Ramparo.UI.Panels;

/// <summary>
/// The rate-us pop-up: a card over the dimmed game with a question, a row of five stars, a fat
/// rate button that is grey until a star is tapped, and a round close button in the corner that
/// starts hidden. It carries its key as a stored id.
/// </summary>
public sealed class RateUsPopupPanelTemplate(SpriteAtlas atlas) : PanelTemplate<RateUsPopupPanel>
{
    /// <summary>
    /// Sets both the length of the star array and the centring of the row.
    /// </summary>
    public const int StarCount = 5;
    public const string Question = "Enjoying Ramparo?";
    public const string Prompt = "Tap a star to rate the game.";

    public override string Name => nameof(RateUsPopupPanel);

    /// <summary>
    /// The enum's number is the id, so renumbering PanelName changes it.
    /// </summary>
    public override int Id => (int)PanelName.RateUsPopUp;

    protected override void BuildWindow(GameObject root, CanvasGroup group, RateUsPopupPanel window)
    {
        window.showDuration = 0.3f;
        window.hideDuration = 0.2f;
        // Invisible and deaf to input at first; the panel turns raycast blocking on itself as soon
        // as it is asked to show.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(880f, 760f));
        UIElements.Element("Question", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 110f))
            .AddLabel(Question, 76f, UIPalette.Gold);
        UIElements.Element("Prompt", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(760f, 70f))
            .AddLabel(Prompt, 46f, UIPalette.Ink, outline: 0f);

        window.m_stars = Stars(card);

        var rate = UIElements.Element("Rate", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(460f, 160f));
        // Starts with the grey sprite, matching the panel's SetState(false) before a star is
        // tapped.
        window.m_rateButton = rate.AddButton<RateUsButton>(atlas[UISprites.ButtonOff], Color.White, "Rate", 72f);
        window.m_rateButton.onSprite = atlas[UISprites.ButtonOn];
        window.m_rateButton.offSprite = atlas[UISprites.ButtonOff];

        var close = UIElements.Element("Close", card.Transform).Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(120f, 120f));
        var closeButton = close.AddButton<DefaultButton>(atlas[EngineSprites.Circle], UIPalette.Ink.WithAlpha(0.8f), "X", 60f);
        closeButton.showDuration = 0.3f;
        // The button's own group hides it separately from the card, so it can stay away while the
        // rest is already visible.
        var closeGroup = close.GameObject.GetComponent<CanvasGroup>()!;
        closeGroup.Alpha = 0f;
        closeGroup.Interactable = false;
        closeGroup.BlocksRaycasts = false;
        window.m_closeButton = closeButton;

        // The scale bump is aimed at the card, not at the window's root.
        window.bumpScale = true;
        window.bumpScaleTarget = card.Transform;
    }

    /// <summary>
    /// Creates the row and its stars, each with a tappable image and both of its sprites.
    /// </summary>
    private StarsBar Stars(RectTransform card)
    {
        var row = UIElements.Element("Stars", card.Transform).Place(new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(780f, 150f));
        var bar = row.GameObject.AddComponent<StarsBar>();
        bar.m_stars = new StarItem[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // Centres the row on zero: with five stars, i - 2 times 150 gives -300, -150, 0, 150
            // and 300, and 140-unit cells leave gaps of 10. Dividing by 2f keeps an even count
            // centred too.
            var cell = UIElements.Box($"Star {i + 1}", row.Transform, new Vector2((i - (StarCount - 1) / 2f) * 150f, 0f), new Vector2(140f, 140f));
            var image = cell.AddImage(atlas[UISprites.StarEmpty], Color.White);
            var button = cell.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            var star = cell.GameObject.AddComponent<StarItem>();
            star.m_emptySprite = atlas[UISprites.StarEmpty];
            star.m_fullSprite = atlas[UISprites.StarFull];
            bar.m_stars[i] = star;
        }
        return bar;
    }
}

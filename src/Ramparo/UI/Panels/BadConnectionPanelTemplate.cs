/*
 * Builds the object tree of the advert-failure window and hands its pieces to the
 * BadConnectionPanel it is given. BuildWindow sets the fade times, hides the group and adds the
 * card, then calls Form twice, so each heading and text pair becomes one object in one of the
 * window's two lists. The panel later switches between the forms through those lists alone, so a
 * form left out of them would keep the state it was built in.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The bad-connection window: a card over the dimmed game with a heading and a line for each of
/// its two forms (only one shows at a time) and a fat "OK" that closes it. It starts hidden; the
/// connection checker shows it on every failure.
/// </summary>
public sealed class BadConnectionPanelTemplate(SpriteAtlas atlas) : PanelTemplate<BadConnectionPanel>
{
    public const string NoConnectionTitle = "No connection";
    public const string NoConnectionText = "Connect to the internet to watch an advert.";
    public const string BadConnectionTitle = "No advert right now";
    public const string BadConnectionText = "No advert could be loaded. Please try again in a moment.";

    private static readonly Color Warning = Color.FromHex("#D9534F");

    public override string Name => nameof(BadConnectionPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, BadConnectionPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(860f, 620f));
        // Neither form is switched off here and both take the same area of the card, so one of the
        // panel's two Initialize methods has to pick a form before the window is seen.
        window.noConnectionObjects.Add(Form(card, "No connection form", NoConnectionTitle, NoConnectionText));
        window.badConnectionObjects.Add(Form(card, "Bad connection form", BadConnectionTitle, BadConnectionText));

        var ok = UIElements.Element("OK", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(420f, 150f));
        // Being listed in CloseButtons is what ties OK to the window; no click handler is added
        // here.
        window.CloseButtons.Add(ok.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, "OK", 68f));
        window.bumpScale = true;
        window.bumpScaleTarget = card.Transform;
    }

    private static GameObject Form(RectTransform card, string name, string title, string text)
    {
        var form = UIElements.Element(name, card.Transform).Stretch(40f, 240f, 40f, 40f);
        UIElements.Element("Title", form.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f))
            .AddLabel(title, 74f, Warning);
        var body = UIElements.Element("Text", form.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(740f, 170f))
            .AddLabel(text, 48f, UIPalette.Ink, outline: 0f);
        // The text is a whole sentence in a box 740 units wide, so it has to break into lines.
        body.Wrap = true;
        return form.GameObject;
    }
}

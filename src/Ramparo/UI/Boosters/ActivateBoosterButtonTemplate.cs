/*
 * Builds the object tree of one booster button and hands its parts to the ActivateBoosterButton on
 * the root. Build lays the card, picture and price first, then the running overlay and the hint
 * hand, because later siblings are drawn over earlier ones. The empty picture and the "0" price
 * hold their places until BoostersPanelUI.RefreshView supplies the booster's own. BoosterUIFactory
 * looks for ActivateBoosterButton on the root object, so it has to stay there.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Boosters;

/// <summary>
/// A booster button of the boosters bar: a fat cream two-tone card with the booster's picture and
/// its energy price under it. While the booster runs a gold rim and a dark veil with a bolt show
/// over it; a white hand above it points at it while its hint is up. The hero's button is larger.
/// </summary>
public sealed class ActivateBoosterButtonTemplate(SpriteAtlas atlas, bool hero) : ObjectTemplate
{
    public static readonly Vector2 WeaponSize = new(170f, 214f);
    public static readonly Vector2 HeroSize = new(214f, 250f);

    public override string Name => hero ? "PlayerBoosterButton" : "BoosterButton";

    protected override void Build(GameObject root)
    {
        var size = hero ? HeroSize : WeaponSize;
        var rounded = atlas[EngineSprites.RoundedBox];
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        // The body is the button's target graphic and takes the pointer; the images laid over it
        // are kept out of raycasts so that they do not intercept a press.
        var body = rect.AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Button>().TargetGraphic = body;
        var button = root.AddComponent(new ActivateBoosterButton());

        // One inset of 18 against 6 on the other sides leaves a thicker strip of the body's colour
        // showing there, which gives the card its two tones.
        var face = UIElements.Element("Face", root.Transform).Stretch(6f, 18f, 6f, 6f).AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);
        var preview = UIElements.Element("Preview", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(128f), new Vector2(0.5f, 1f));
        button.previewImage = preview.AddImage(null, Color.White, raycastTarget: false);
        // The hero's picture is scaled, not resized: 128 units times 1.25 shows as 160.
        if (hero)
            preview.Transform.LocalScale = new Vector2(1.25f);

        // The row's width follows the card: 170 - 24 = 146 units for a weapon, 214 - 24 = 190 for
        // the hero.
        var price = UIElements.Element("Price", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(size.X - 24f, 62f), new Vector2(0.5f, 0f));
        var bolt = UIElements.Element("Bolt", price.Transform).Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(54f)).AddImage(atlas[HudSprites.Energy], Color.White, raycastTarget: false);
        button.priceText = UIElements.Element("Amount", price.Transform).Stretch(60f, 0f, 4f, 0f).AddLabel("0", 56f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        button.availableStateImages = [button.previewImage, bolt, face];

        // One parent holds the veil, rim and large bolt, so switching this single object shows or
        // hides all three.
        var running = UIElements.Element("Running", root.Transform).Stretch();
        running.AddImage(rounded, UIPalette.Night.WithAlpha(0.55f), ImageType.Sliced, raycastTarget: false);
        // Negative insets push the rim 8 units outside the card on each side.
        UIElements.Element("Rim", running.Transform).Stretch(-8f, -8f, -8f, -8f).AddImage(atlas[HudSprites.Rim], UIPalette.Gold, ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Bolt", running.Transform, new Vector2(0f, 14f), new Vector2(96f)).AddImage(atlas[HudSprites.Energy], Color.White, raycastTarget: false);
        running.GameObject.SetActive(false);
        button.activatedStateImages = [running.GameObject];

        button.tutorialHand = Hand(atlas, root.Transform);
    }

    /// <summary>A hint hand hovering over the top of a button, hidden.</summary>
    public static TutorialObject Hand(SpriteAtlas atlas, Transform parent)
    {
        // The hand's bottom centre is pinned 10 units above the parent's top edge and 20 to the
        // right of its middle.
        var hand = UIElements.Element("TutorialHand", parent).Place(new Vector2(0.5f, 1f), new Vector2(20f, 10f), new Vector2(96f, 128f), new Vector2(0.5f, 0f));
        hand.AddImage(atlas[HudSprites.Hand], Color.White, raycastTarget: false);
        // Zero alpha hides the hand while its object stays active, and with raycasts off it cannot
        // take a press meant for what lies under it.
        var group = hand.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var tutorial = hand.GameObject.AddComponent<TutorialObject>();
        tutorial.showDuration = 0.2f;
        tutorial.hideDuration = 0.15f;
        return tutorial;
    }
}

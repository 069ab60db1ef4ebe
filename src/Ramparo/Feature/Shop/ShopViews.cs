/*
 * Builds shop interface pieces in code: each method creates a box under the given parent, adds
 * images and labels to it, and stores them in the public fields of the component it returns. The
 * texts set here are only starting values. A purchase button gets its real price, rolls and cover
 * from ShopPurchaseButton.Setup, and an odds row has to be filled by its user.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.Feature.Shop;

/// <summary>Builders of the shop's repeated pieces: the fat buy buttons with their rolls and price, and the odds rows.</summary>
public sealed class ShopViews(SpriteAtlas atlas)
{
    public static readonly Vector2 PurchaseSize = new(450f, 220f);

    private static readonly Color Unavailable = Color.FromHex("#8E8678");

    /// <summary>A green buy button: "Roll xN" over the currency icon and the price; a grey cover hides the green while the price is not covered.</summary>
    public ShopPurchaseButton Purchase(Transform parent, string name, Vector2 center, string currencyIcon)
    {
        var element = UIElements.Box(name, parent, center, PurchaseSize);
        UIElements.Element("Shadow", element.Transform).Stretch(6f, -14f, 6f, 12f)
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        // The face is the button's target graphic and the one image here that does not turn
        // raycastTarget off. The shadow, the cover and the icon do, so even a covered button can
        // still be clicked.
        var face = element.AddImage(atlas[UISprites.ButtonOn], Color.White, ImageType.Sliced);
        element.GameObject.AddComponent<CanvasGroup>();
        var toolkit = element.GameObject.AddComponent<Button>();
        toolkit.TargetGraphic = face;
        var button = element.GameObject.AddComponent<ShopPurchaseButton>();
        // The component's four fields start as null, so all of them must be assigned before Setup
        // or UpdateView is called.
        button.buyButton = toolkit;
        // Created after the face and before the labels: the cover has to hide the green but leave
        // the rolls and the price readable.
        button.unavailableBack = UIElements.Element("Unavailable", element.Transform).Stretch()
            .AddImage(atlas[UISprites.ButtonOff], Unavailable, ImageType.Sliced, raycastTarget: false);
        // Starts uncovered although CanPurchase is still false; the first Setup or UpdateView
        // brings the two in line.
        button.unavailableBack.Enabled = false;
        button.rollText = UIElements.Element("Rolls", element.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(400f, 80f))
            .AddLabel("Roll x1", 60f, Color.White);
        // The icon spans -114 to -42 across the button and the price box starts at -28, which
        // leaves a gap of 14. A change to either width or centre should keep them apart.
        UIElements.Box("Currency", element.Transform, new Vector2(-78f, -38f), new Vector2(72f, 72f))
            .AddImage(atlas[currencyIcon], Color.White, raycastTarget: false);
        button.priceText = UIElements.Box("Price", element.Transform, new Vector2(62f, -40f), new Vector2(180f, 80f))
            .AddLabel("0", 62f, Color.White, TextAnchor.MiddleLeft);
        return button;
    }

    /// <summary>A row of the weapon-details odds: icon, name and amount, chance.</summary>
    public ChanceDetailsRow DetailsRow(Transform parent, Vector2 center)
    {
        // Across the row, which runs from -370 to 370, the icon takes -350 to -250, the name -230
        // to 190 and the chance 180 to 360. The last two boxes share 10 units, but their texts are
        // aligned to opposite outer sides.
        var element = UIElements.Box("Row", parent, center, new Vector2(740f, 130f));
        element.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        var row = element.GameObject.AddComponent<ChanceDetailsRow>();
        // The icon has no sprite and both texts are empty until the row is filled.
        row.icon = UIElements.Box("Icon", element.Transform, new Vector2(-300f, 0f), new Vector2(100f, 100f)).AddImage(null, Color.White, raycastTarget: false);
        row.nameText = UIElements.Box("Name", element.Transform, new Vector2(-20f, 0f), new Vector2(420f, 90f)).AddLabel(string.Empty, 50f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        row.chanceText = UIElements.Box("Chance", element.Transform, new Vector2(270f, 0f), new Vector2(180f, 90f)).AddLabel(string.Empty, 56f, UIPalette.Gold, TextAnchor.MiddleRight);
        return row;
    }
}

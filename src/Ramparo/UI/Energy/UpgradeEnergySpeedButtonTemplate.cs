using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Boosters;

namespace Ramparo.UI.Energy;

/// <summary>
/// The energy-speed button of the pre-level screen: a fat green button with the bolt and the
/// refill speed on top and the coin price below; grey and untouchable while the coins fall short.
/// A white hand above it points at it while its hint is up.
/// </summary>
public sealed class UpgradeEnergySpeedButtonTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public static readonly Vector2 Size = new(280f, 200f);

    public override string Name => "UpgradeEnergySpeedButton";

    protected override void Build(GameObject root)
    {
        root.AddComponent<RectTransform>();
        BuildButton(root);
    }

    /// <summary>Builds the button on <paramref name="root"/>, an element of a screen that carries it inside its own template.</summary>
    public UpgradeEnergySpeedButton BuildButton(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>()
            ?? throw new ArgumentException("The energy-speed button is built on an interface element.", nameof(root));
        rect.SizeDelta = Size;
        var off = UIElements.Element("Off", root.Transform).Stretch().AddImage(atlas[UISprites.ButtonOff], Color.White, ImageType.Sliced, raycastTarget: false);
        var on = UIElements.Element("On", root.Transform).Stretch().AddImage(atlas[UISprites.ButtonOn], Color.White, ImageType.Sliced);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Button>().TargetGraphic = on;
        var button = root.AddComponent(new UpgradeEnergySpeedButton());
        button.onStateObjects.Add(on.GameObject);
        button.offStateObjects.Add(off.GameObject);

        var speed = UIElements.Element("Speed", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(Size.X - 30f, 90f), new Vector2(0.5f, 1f));
        UIElements.Element("Bolt", speed.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f), new Vector2(0f, 0.5f))
            .AddImage(atlas[HudSprites.Energy], Color.White, raycastTarget: false);
        button.speedText = UIElements.Element("Value", speed.Transform).Stretch(84f, 0f, 0f, 0f).AddLabel("0.2", 64f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);

        var price = UIElements.Element("Price", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(Size.X - 50f, 76f), new Vector2(0.5f, 0f));
        price.AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Coin", price.Transform).Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(68f), new Vector2(0f, 0.5f))
            .AddImage(atlas[UISprites.Coin], Color.White, raycastTarget: false);
        button.priceText = UIElements.Element("Amount", price.Transform).Stretch(76f, 0f, 12f, 0f).AddLabel("0", 54f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);

        button.tutorialHand = ActivateBoosterButtonTemplate.Hand(atlas, root.Transform);
        return button;
    }
}

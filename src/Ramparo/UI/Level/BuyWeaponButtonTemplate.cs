using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.UI.Boosters;

namespace Ramparo.UI.Level;

/// <summary>A buy-weapon button: a fat green square with the weapon's picture and its coin price below.</summary>
public sealed class BuyWeaponButtonTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public static readonly Vector2 Size = new(130f, 124f);

    /// <summary>The room the weapon's picture is fitted into.</summary>
    public static readonly Vector2 PreviewBox = new(96f, 70f);

    public override string Name => "BuyWeaponButton";

    protected override void Build(GameObject root)
    {
        var button = TowerEditingLook.FatButton<BuyWeaponButton>(atlas, root, Size);
        button.sprites = atlas;
        button.previewImage = UIElements.Box("Preview", root.Transform, new Vector2(0f, 16f), PreviewBox).AddImage(null, Color.White, raycastTarget: false);
        var (_, price) = TowerEditingLook.PricePill(atlas, root.Transform, new Vector2(0f, -36f), new Vector2(116f, 40f), 34f);
        button.priceText = price;
        button.tutorialHand = ActivateBoosterButtonTemplate.Hand(atlas, root.Transform);
    }
}

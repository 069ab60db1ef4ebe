using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Level;

/// <summary>The shared pieces of the tower-editing buttons: the fat faces, the price row with its coin, an icon with a number.</summary>
public static class TowerEditingLook
{
    /// <summary>The green face that takes the pointer and the grey one shown while the coins fall short, the toolkit's button and the game's.</summary>
    public static TButton FatButton<TButton>(SpriteAtlas atlas, GameObject root, Vector2 size)
        where TButton : BaseButton, new()
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var off = UIElements.Element("Off", root.Transform).Stretch().AddImage(atlas[UISprites.ButtonOff], Color.White, ImageType.Sliced, raycastTarget: false);
        var on = UIElements.Element("On", root.Transform).Stretch().AddImage(atlas[UISprites.ButtonOn], Color.White, ImageType.Sliced);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Button>().TargetGraphic = on;
        var button = root.AddComponent(new TButton());
        button.onStateObjects.Add(on.GameObject);
        button.offStateObjects.Add(off.GameObject);
        return button;
    }

    /// <summary>An icon at the left of a row and a bold number filling the rest.</summary>
    public static TextLabel IconNumber(SpriteAtlas atlas, Transform parent, string name, Vector2 center, Vector2 size, string icon, float textSize)
    {
        var row = UIElements.Box(name, parent, center, size);
        UIElements.Element("Icon", row.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y), new Vector2(0f, 0.5f))
            .AddImage(atlas[icon], Color.White, raycastTarget: false);
        var text = UIElements.Element("Value", row.Transform).Stretch(size.Y + 2f, 0f, 0f, 0f).AddLabel("0", textSize, Color.White, TextAnchor.MiddleLeft, outline: 0.16f);
        text.BestFit = true;
        text.MinSize = textSize * 0.6f;
        text.MaxSize = textSize;
        return text;
    }

    /// <summary>A dark pill with a coin at its left and the price: what a press costs.</summary>
    public static (RectTransform Pill, TextLabel Price) PricePill(SpriteAtlas atlas, Transform parent, Vector2 center, Vector2 size, float textSize)
    {
        var pill = UIElements.Box("Price", parent, center, size);
        pill.AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Coin", pill.Transform).Place(new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(size.Y + 4f), new Vector2(0f, 0.5f))
            .AddImage(atlas[UISprites.Coin], Color.White, raycastTarget: false);
        var price = UIElements.Element("Amount", pill.Transform).Stretch(size.Y + 4f, 0f, 8f, 0f).AddLabel("0", textSize, Color.White, TextAnchor.MiddleCenter, outline: 0.16f);
        price.BestFit = true;
        price.MinSize = textSize * 0.6f;
        price.MaxSize = textSize;
        return (pill, price);
    }

    /// <summary>Shows <paramref name="sprite"/> on <paramref name="image"/> as large as fits in <paramref name="box"/>, keeping its shape.</summary>
    public static void Fit(Image image, Sprite sprite, Vector2 box)
    {
        image.Sprite = sprite;
        var size = sprite.Size;
        float scale = MathF.Min(box.X / MathF.Max(size.X, 1e-4f), box.Y / MathF.Max(size.Y, 1e-4f));
        image.RectTransform.SizeDelta = size * scale;
    }
}

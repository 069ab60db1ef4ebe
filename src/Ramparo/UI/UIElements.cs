using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI;

/// <summary>Shortcuts for building screens in templates: elements, images and labels.</summary>
public static class UIElements
{
    public static RectTransform Element(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A box of <paramref name="size"/> whose centre sits at <paramref name="center"/> from the parent's centre.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 center, Vector2 size) =>
        Element(name, parent).Place(new Vector2(0.5f), center, size);

    public static Image AddImage(this RectTransform element, Sprite? sprite, Color color, ImageType type = ImageType.Simple, bool raycastTarget = true)
    {
        var image = element.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label that lets the pointer through, with the game's bold outline unless <paramref name="outline"/> says otherwise.</summary>
    public static TextLabel AddLabel(this RectTransform element, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0.08f)
    {
        var label = element.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Outline = outline;
        label.OutlineColor = UIPalette.Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A modal window's look on a panel root: the game dimmed behind it (the dim takes every
    /// touch) and a rounded two-tone card of <paramref name="size"/> with a soft shadow at the
    /// centre. Returns the card; its lighter face leaves a 60-unit band of the darker tone below.
    /// </summary>
    public static RectTransform AddModalCard(this RectTransform root, SpriteAtlas atlas, Vector2 size)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        root.AddImage(atlas[EngineSprites.White], UIPalette.Dim);
        Box("Shadow", root.Transform, new Vector2(0f, -12f), size + new Vector2(20f))
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        var card = Box("Card", root.Transform, Vector2.Zero, size);
        card.AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced);
        Element("Face", card.Transform).Stretch(6f, 60f, 6f, 6f)
            .AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);
        return card;
    }

    /// <summary>
    /// A fat button on <paramref name="element"/>: a sliced face that takes the pointer, its own
    /// canvas group, the toolkit's button and the game's <typeparamref name="TButton"/>, with a bold label.
    /// </summary>
    public static TButton AddButton<TButton>(this RectTransform element, Sprite face, Color color, string text, float textSize = 60f)
        where TButton : BaseButton, new()
    {
        var image = element.AddImage(face, color, ImageType.Sliced);
        element.GameObject.AddComponent<CanvasGroup>();
        var toolkit = element.GameObject.AddComponent<Button>();
        toolkit.TargetGraphic = image;
        var button = element.GameObject.AddComponent(new TButton());
        Element("Label", element.Transform).Stretch(20f, 8f, 20f, 0f).AddLabel(text, textSize, Color.White);
        return button;
    }
}

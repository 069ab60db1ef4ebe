using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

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
}

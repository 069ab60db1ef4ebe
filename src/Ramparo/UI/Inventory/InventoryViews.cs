using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>Builders of the gear screens' repeated pieces: fat buttons that grey out while off, hidden windows and their cards.</summary>
public sealed class InventoryViews(SpriteAtlas atlas)
{
    public SpriteAtlas Atlas => atlas;

    /// <summary>
    /// A fat button in a holder of <paramref name="size"/>: a soft shadow, then the button itself with a
    /// darker rim below its lighter face and the label; a grey cover shows while it is off.
    /// </summary>
    public TButton Button<TButton>(Transform parent, string text, Vector2 center, Vector2 size, Color face, float textSize = 52f)
        where TButton : BaseButton, new()
    {
        var holder = UIElements.Box(text, parent, center, size);
        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Element("Shadow", holder.Transform).Stretch(6f, -14f, 6f, 12f)
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        var element = UIElements.Element("Button", holder.Transform).Stretch();
        bool primary = face == UIPalette.Primary;
        var button = element.AddButton<TButton>(primary ? atlas[UISprites.ButtonOn] : rounded, primary ? Color.White : face.Darker(0.25f), text, textSize);
        if (!primary)
        {
            var top = UIElements.Element("Face", element.Transform).Stretch(6f, 16f, 6f, 6f).AddImage(rounded, face, ImageType.Sliced, raycastTarget: false);
            top.Transform.SetAsFirstSibling();
        }
        var cover = UIElements.Element("Off", element.Transform).Stretch().AddImage(atlas[UISprites.ButtonOff], Color.White, ImageType.Sliced, raycastTarget: false);
        cover.Transform.SetSiblingIndex(primary ? 0 : 1);
        cover.GameObject.SetActive(false);
        button.offStateObjects.Add(cover.GameObject);
        return button;
    }

    /// <summary>A window over the whole page, hidden, with <typeparamref name="TWindow"/> on it and a dimmed modal card of <paramref name="cardSize"/>.</summary>
    public (TWindow Window, RectTransform Card) ModalWindow<TWindow>(Transform parent, string name, Vector2 cardSize)
        where TWindow : BaseWindow, new()
    {
        var root = UIElements.Element(name, parent).Stretch();
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = root.GameObject.AddComponent(new TWindow());
        window.showDuration = 0.2f;
        window.hideDuration = 0.15f;
        var card = root.AddModalCard(atlas, cardSize);
        return (window, card);
    }

    /// <summary>A round close button at the card's top right.</summary>
    public DefaultButton Close(RectTransform card)
    {
        var element = UIElements.Element("Close", card.Transform).Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(110f, 110f));
        var button = element.AddButton<DefaultButton>(atlas[UISprites.RoundButton], Color.FromHex("#D9434F"), "X", 56f);
        return button;
    }

    /// <summary>A currency line: the icon and a bold count to its right.</summary>
    public TextLabel Amount(Transform parent, string name, Vector2 center, string icon, Color color)
    {
        var row = UIElements.Box(name, parent, center, new Vector2(340f, 90f));
        UIElements.Box("Icon", row.Transform, new Vector2(-120f, 0f), new Vector2(84f, 84f)).AddImage(atlas[icon], Color.White, raycastTarget: false);
        return UIElements.Box("Count", row.Transform, new Vector2(50f, 0f), new Vector2(240f, 84f)).AddLabel("0", 54f, color, TextAnchor.MiddleLeft);
    }
}

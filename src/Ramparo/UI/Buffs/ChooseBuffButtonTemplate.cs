/*
 * Builds the card for one offered ability and wires its images and labels into a ChooseBuffButton
 * on the root. The pictures and texts start empty; ChooseBuffButton.SetData fills them when an
 * offer is assigned.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Buffs;

/// <summary>
/// One offer on the choosing panel: a fat rounded card that presses like a button, the weapon's
/// badge on the left with the ability's badge on its corner, the weapon's name in gold and the
/// ability's description in ink beside them.
/// </summary>
public sealed class ChooseBuffButtonTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public static readonly Vector2 Size = new(840f, 300f);

    public override string Name => "ChooseBuffButton";

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, Size);
        // Reports the card's fixed size to a parent layout as its preferred size.
        root.AddComponent(new LayoutElement { PreferredWidth = Size.X, PreferredHeight = Size.Y });
        var face = rect.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Primary, ImageType.Sliced);
        root.AddComponent<CanvasGroup>();
        // BaseButton.OnAwake throws when its object has no toolkit Button, so this one is added
        // before ChooseBuffButton.
        var toolkit = root.AddComponent<Button>();
        toolkit.TargetGraphic = face;
        UIElements.Element("Face", rect.Transform).Stretch(8f, 18f, 8f, 8f)
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);

        var weapon = UIElements.Element("Weapon", rect.Transform).Place(new Vector2(0f, 0.5f), new Vector2(50f, 6f), new Vector2(200f, 200f))
            .AddImage(null, Color.White, raycastTarget: false);
        // A child of the weapon's picture, anchored to its lower right corner, so it moves with
        // that picture. SetData disables the image for an ability without a kind sprite.
        var kind = UIElements.Element("Kind", weapon.GameObject.Transform).Place(new Vector2(1f, 0f), new Vector2(24f, -18f), new Vector2(100f, 100f))
            .AddImage(null, Color.White, raycastTarget: false);
        // Name and description share the left offset of 290 and the width of 510, which keeps
        // their lines aligned.
        var name = UIElements.Element("Name", rect.Transform).Place(new Vector2(0f, 1f), new Vector2(290f, -34f), new Vector2(510f, 70f))
            .AddLabel("", 56f, UIPalette.Gold, TextAnchor.MiddleLeft);
        var description = UIElements.Element("Description", rect.Transform).Place(new Vector2(0f, 0f), new Vector2(290f, 36f), new Vector2(510f, 150f))
            .AddLabel("", 46f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        // Descriptions vary in length: the text wraps, and best fit picks a size between 30 and 46
        // to keep it in the box.
        description.Wrap = true;
        description.BestFit = true;
        description.MinSize = 30f;
        description.MaxSize = 46f;

        // Added last with its fields already set, so the component never sits on the object
        // without its images and labels.
        root.AddComponent(new ChooseBuffButton
        {
            weaponPreview = weapon,
            buffTypePreview = kind,
            weaponName = name,
            description = description,
        });
    }
}

/*
 * Builds the object tree for one item's description and fills the fields of the
 * PlayerStuffDescriptionView on its root. The template sets only layout, fixed colours and
 * starting states; texts, icons, tags and comparison come later through the view's SetData,
 * SetLabel and SetBetterStyle. Alternatives such as the two tags, the two icons and the two arrows
 * share one position, and the view's methods choose between them.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Level;

namespace Ramparo.UI.Inventory;

/// <summary>
/// An item's description of <see cref="Width"/> x <see cref="Height"/>, top down: the "Equipped"
/// or "New" tag, the item's cell, its rarity and name, the attack or health line with its number
/// and arrow, and the description text.
/// </summary>
public sealed class PlayerStuffDescriptionViewTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    /// <summary>
    /// Callers size the parent box from these two constants, because the root stretches to its
    /// parent while the offsets in Build are fixed. The lowest box, the description, ends 740 below
    /// the top, within the 760.
    /// </summary>
    public const float Width = 440f;
    public const float Height = 760f;

    /// <summary>
    /// Tints only the number. The arrow sprites are painted with the lighter colours of
    /// InventorySprites and drawn untinted, so changing a colour here leaves the arrow as it is.
    /// </summary>
    public static readonly Color BetterColor = Color.FromHex("#3FA83A");
    public static readonly Color WorseColor = Color.FromHex("#D8404A");
    /// <summary>
    /// The same ink the number label starts with, so a view that was never compared looks the same
    /// as one after ClearBetterStyle.
    /// </summary>
    public static readonly Color EqualColor = UIPalette.Ink;

    private static readonly Color CurrentTag = Color.FromHex("#5B6B86");

    public override string Name => nameof(PlayerStuffDescriptionView);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>().Stretch();
        var view = root.AddComponent<PlayerStuffDescriptionView>();
        var rounded = atlas[EngineSprites.RoundedBox];
        // The view makes its cell from this template on the first SetData. It has to be the
        // visible variant, as the view never raises the cell's alpha itself.
        view.playerStuffItemUITemplate = new PlayerStuffItemUITemplate(atlas, visible: true);
        view.betterColor = BetterColor;
        view.worseColor = WorseColor;
        view.equalColor = EqualColor;

        // Both tags are created active on the same spot, and SetData does not touch them. SetLabel
        // must be called to leave just one showing.
        view.currentLabel = Tag(rect.Transform, "Equipped", CurrentTag, rounded);
        view.newLabel = Tag(rect.Transform, "New", UIPalette.Primary, rounded);
        view.stuffParent = Top(rect.Transform, "Item", new Vector2(0f, -215f), new Vector2(PlayerStuffItemUITemplate.Size)).Transform;
        view.rarityNameText = Top(rect.Transform, "Name", new Vector2(0f, -392f), new Vector2(Width, 100f))
            .AddLabel(string.Empty, 44f, Color.White);
        // The text is the rarity's name plus the item's name, which can be wider than the box, so
        // it may break into a second line.
        view.rarityNameText.Wrap = true;

        // Children are placed from this bar's centre, whose half width is 210. The arrow at 182
        // with a width of 54 ends at 209, so there is no room to move it further right.
        var effect = Top(rect.Transform, "Effect", new Vector2(0f, -480f), new Vector2(Width - 20f, 90f));
        effect.AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        // Both icons stay enabled until SetDesc runs, which keeps the one matching the item's buff
        // type.
        view.attackIcon = UIElements.Box("Attack", effect.Transform, new Vector2(-170f, 0f), new Vector2(70f, 70f)).AddImage(atlas[TowerEditingSprites.Damage], Color.White, raycastTarget: false);
        view.healthIcon = UIElements.Box("Health", effect.Transform, new Vector2(-170f, 0f), new Vector2(70f, 70f)).AddImage(atlas[TowerEditingSprites.Heart], Color.White, raycastTarget: false);
        view.effectDescText = UIElements.Box("Kind", effect.Transform, new Vector2(-50f, 0f), new Vector2(160f, 70f)).AddLabel(string.Empty, 42f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        view.effectNumText = UIElements.Box("Number", effect.Transform, new Vector2(70f, 0f), new Vector2(150f, 70f)).AddLabel("0", 50f, UIPalette.Ink, TextAnchor.MiddleRight, outline: 0f);
        view.arrowUp = UIElements.Box("Up", effect.Transform, new Vector2(182f, 0f), new Vector2(54f, 54f)).AddImage(atlas[InventorySprites.ArrowUp], Color.White, raycastTarget: false);
        view.arrowDown = UIElements.Box("Down", effect.Transform, new Vector2(182f, 0f), new Vector2(54f, 54f)).AddImage(atlas[InventorySprites.ArrowDown], Color.White, raycastTarget: false);
        // SetData leaves the arrows alone, so they must start hidden for a view that is shown
        // without a comparison.
        view.arrowUp.GameObject.SetActive(false);
        view.arrowDown.GameObject.SetActive(false);

        view.descText = Top(rect.Transform, "Description", new Vector2(0f, -640f), new Vector2(Width - 20f, 200f))
            .AddLabel(string.Empty, 34f, UIPalette.Ink, TextAnchor.UpperCenter, outline: 0f);
        view.descText.Wrap = true;
    }

    /// <summary>A box of <paramref name="size"/> whose centre sits <paramref name="center"/> from the view's top centre.</summary>
    private static RectTransform Top(Transform parent, string name, Vector2 center, Vector2 size) =>
        UIElements.Element(name, parent).Place(new Vector2(0.5f, 1f), center, size);

    /// <summary>
    /// Returns the GameObject rather than the label so that SetLabel switches background and
    /// caption together. The text serves as both the element's name and its caption.
    /// </summary>
    private static GameObject Tag(Transform parent, string text, Color color, Sprite rounded)
    {
        var tag = Top(parent, text, new Vector2(0f, -45f), new Vector2(260f, 74f));
        tag.AddImage(rounded, color, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Label", tag.Transform).Stretch().AddLabel(text, 42f, Color.White);
        return tag.GameObject;
    }
}

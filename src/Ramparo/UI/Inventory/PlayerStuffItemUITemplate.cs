using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Boosters;

namespace Ramparo.UI.Inventory;

/// <summary>
/// A gear cell of <see cref="Size"/>: a glowing best-item frame (its holder hidden) behind the
/// rarity back, the icon, a level tag, a green frame with an arrow for an item that beats the
/// equipped one, and a slot's steel back and upgrade arrow, both hidden. A reveal's cell starts
/// invisible until the reveal shows it; an inventory's cell starts visible.
/// </summary>
public sealed class PlayerStuffItemUITemplate(SpriteAtlas atlas, bool visible = false) : ObjectTemplate
{
    public const float Size = 220f;

    private static readonly Color SlotSteel = Color.FromHex("#5B6B86");

    public override string Name => nameof(PlayerStuffItemUI);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
        var rounded = atlas[EngineSprites.RoundedBox];

        var slot = UIElements.Element("SlotBack", root.Transform).Stretch(-14f, -14f, -14f, -14f)
            .AddImage(rounded, SlotSteel, ImageType.Sliced, raycastTarget: false);
        slot.GameObject.SetActive(false);

        var best = UIElements.Element("Best", root.Transform).Stretch();
        UIElements.Element("Glow", best.Transform).Stretch(-70f, -70f, -70f, -70f)
            .AddImage(atlas[EngineSprites.SoftDot], Color.White.WithAlpha(0.7f), raycastTarget: false);
        var bestFrame = UIElements.Element("Frame", best.Transform).Stretch(-16f, -22f, -16f, -14f)
            .AddImage(rounded, Color.White, ImageType.Sliced, raycastTarget: false);
        best.GameObject.SetActive(false);

        UIElements.Element("Shadow", root.Transform).Stretch(4f, -10f, 4f, 8f)
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        // The back takes the touch for the whole cell.
        var back = UIElements.Element("Back", root.Transform).Stretch().AddImage(null, Color.White);
        var icon = UIElements.Element("Icon", root.Transform).Stretch(26f, 34f, 26f, 18f).AddImage(null, Color.White, raycastTarget: false);

        // A green rim of four bars over the back's edge, with an arrow badge at the top right.
        var better = UIElements.Element("BetterFrame", root.Transform).Stretch();
        const float Rim = 14f;
        const float Out = 8f;
        foreach (var (l, b, r, t) in new[] { (-Out, -Out, Size - Rim + Out, -Out), (Size - Rim + Out, -Out, -Out, -Out), (-Out, -Out, -Out, Size - Rim + Out), (-Out, Size - Rim + Out, -Out, -Out) })
            UIElements.Element("Rim", better.Transform).Stretch(l, b, r, t).AddImage(rounded, InventorySprites.Better, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Arrow", better.Transform).Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(76f, 76f))
            .AddImage(atlas[InventorySprites.ArrowUp], Color.White, raycastTarget: false);
        better.GameObject.SetActive(false);

        var label = UIElements.Element("Level", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(Size - 20f, 50f));
        var level = label.AddLabel(string.Empty, 40f, Color.White);

        var arrow = UIElements.Element("UpgradeArrow", root.Transform).Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(80f, 80f));
        arrow.AddImage(atlas[InventorySprites.ArrowUp], Color.White, raycastTarget: false);
        arrow.GameObject.SetActive(false);

        // The cell presses down rather than tinting: a reveal's cell, which takes no touch, keeps its colours.
        var toolkit = root.AddComponent<Button>();
        toolkit.TargetGraphic = back;
        toolkit.Transition = SelectionTransition.None;
        var cell = root.AddComponent<PlayerStuffItemUI>();
        cell.sprites = atlas;
        cell.slotBack = slot;
        cell.rarityBack = back;
        cell.preview = icon;
        cell.lvlText = level;
        cell.lvlLabel = label.GameObject;
        cell.upgradeArrow = arrow.GameObject;
        cell.betterFrame = better.GameObject;
        cell.bestRarityFrame = bestFrame;
        cell.tutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, root.Transform);
    }
}

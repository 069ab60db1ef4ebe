using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Level;

/// <summary>
/// A block's customization panel. Its buttons sit in a row to the right of the block, past its
/// weapon, on a dark see-through shelf: the three buy-weapon buttons (or, once the block is armed,
/// the upgrade-weapon button in their place) and the block-upgrade button. The row is laid out in
/// reference units around the block's middle, in a screen canvas below the panels of the
/// interface.
/// </summary>
public sealed class BlockCustomizationPanelTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    /// <summary>Below the interface's root canvas, so every panel and the tutorial veil draw above the rows.</summary>
    public const int ViewSortingOrder = UIRootTemplate.SortingOrder - 5;

    /// <summary>Where the row starts, right of the block's middle: past the block and its weapon.</summary>
    public const float RowStart = 150f;

    public const float Gap = 10f;

    public static readonly Vector2 WeaponPartSize = new(3f * BuyWeaponButtonTemplate.Size.X + 2f * 9f, 124f);

    private readonly BuyWeaponButtonTemplate _buyWeapon = new(atlas);
    private readonly UpgradeWeaponButtonTemplate _upgradeWeapon = new(atlas);
    private readonly UpgradeBlockButtonTemplate _upgradeBlock = new(atlas);

    public override string Name => nameof(BlockCustomizationPanel);

    protected override void Build(GameObject root)
    {
        root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<BlockCustomizationPanel>();
        panel.buyWeaponButtonTemplate = _buyWeapon;
        panel.upgradeWeaponButtonTemplate = _upgradeWeapon;
        panel.upgradeBlockButtonTemplate = _upgradeBlock;

        var view = UIElements.Element("BlockCustomizationView", root.Transform);
        panel.view = view.GameObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.ScreenSpace, SortingOrder = ViewSortingOrder });
        view.GameObject.AddComponent<CanvasGroup>();

        var anchor = UIElements.Element("Anchor", view.Transform).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        panel.rectTransform = anchor;

        float weaponCentre = RowStart + WeaponPartSize.X * 0.5f;
        float blockCentre = RowStart + WeaponPartSize.X + Gap + UpgradeBlockButtonTemplate.Size.X * 0.5f;
        float rowEnd = RowStart + WeaponPartSize.X + Gap + UpgradeBlockButtonTemplate.Size.X;
        UIElements.Box("Shelf", anchor.Transform, new Vector2((RowStart + rowEnd) * 0.5f, 0f), new Vector2(rowEnd - RowStart + 20f, WeaponPartSize.Y + 14f))
            .AddImage(atlas[TowerEditingSprites.Plate], Color.White, ImageType.Sliced, raycastTarget: false);

        var buy = UIElements.Box("BuyWeapons", anchor.Transform, new Vector2(weaponCentre, 0f), WeaponPartSize);
        var row = buy.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 9f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        panel.buyWeaponPanel = buy.GameObject;

        panel.upgradeWeaponButtonParent = UIElements.Box("UpgradeWeapon", anchor.Transform, new Vector2(weaponCentre, 0f), WeaponPartSize).Transform;
        panel.upgradeBlockButtonParent = UIElements.Box("UpgradeBlock", anchor.Transform, new Vector2(blockCentre, 0f), UpgradeBlockButtonTemplate.Size).Transform;
    }
}

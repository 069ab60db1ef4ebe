/*
 * Lays the window out in code and returns its component. Build creates the root under the given
 * parent, adds the canvas group and the window component, then fills that component's fields with
 * the templates, buttons and cell parent it makes on the way. No reward cells are made here.
 * Closing comes last, once these fields are set, and the details buttons are then switched off
 * separately.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Inventory;
using Ramparo.UI.WeaponLeveling;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// Builds the reward window over the shop: the dimmed screen (a tap on it claims), a title, a grid of
/// up to six cells in rows of three, the repeat buttons of both portals and the claim button; all
/// hidden until a reveal.
/// </summary>
public sealed class LootBoxRewardWindowBuilder(SpriteAtlas atlas, ShopViews views)
{
    public const string Title = "Your rewards";

    public LootBoxRewardWindow Build(Transform parent)
    {
        var element = UIElements.Element("Reward window", parent).Stretch();
        var group = element.GameObject.AddComponent<CanvasGroup>();
        var window = element.GameObject.AddComponent<LootBoxRewardWindow>();
        window.canvas = group;
        window.SetCanvasGroupActive(false);
        window.playerStuffItemUITemplate = new PlayerStuffItemUITemplate(atlas);
        window.weaponDetailsItemUITemplate = new WeaponDetailsItemUITemplate(atlas);
        window.weaponDetailsRewardConfig = new WeaponDetailsRewardConfig(atlas);

        // The dim is made first so that the panel pieces lie over it. Shadow, card, face and glow
        // take no raycasts, so they do not keep a tap from reaching it.
        var dim = UIElements.Element("Dim", element.Transform).Stretch();
        window.closeScreenButton = dim.AddButton<DefaultButton>(atlas[EngineSprites.White], UIPalette.Ink.WithAlpha(0.9f), string.Empty);
        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Box("Shadow", element.Transform, new Vector2(0f, -12f), new Vector2(1000f, 1500f)).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Card", element.Transform, Vector2.Zero, new Vector2(980f, 1480f)).AddImage(rounded, UIPalette.Night.Darker(0.2f), ImageType.Sliced, raycastTarget: false);
        // Leaves a rim of the card visible: 10 units at the sides and the top (730 against 740),
        // but 60 at the bottom (-680 against -740), which reads as a thicker lower edge.
        UIElements.Box("Face", element.Transform, new Vector2(0f, 25f), new Vector2(960f, 1410f)).AddImage(rounded, UIPalette.Night.Lighter(0.08f), ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Glow", element.Transform, new Vector2(0f, 230f), new Vector2(1100f, 900f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Dusk.WithAlpha(0.8f), raycastTarget: false);
        UIElements.Box("Title", element.Transform, new Vector2(0f, 600f), new Vector2(900f, 120f)).AddLabel(Title, 84f, UIPalette.Gold);

        var cells = UIElements.Box("Cells", element.Transform, new Vector2(0f, 230f), new Vector2(800f, 560f));
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        // Three columns with gaps of 50 leave (800 - 100) / 3, about 233, for a cell's width, and
        // two rows with a gap of 60 leave 250 for its height; a larger size spills out of the box.
        grid.CellSize = new Vector2(PlayerStuffItemUITemplate.Size);
        grid.Spacing = new Vector2(50f, 60f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        window.playerStuffParent = cells.Transform;

        window.reopenOneButton = views.Purchase(element.Transform, "Again x1", new Vector2(-235f, -330f), UISprites.Gem);
        window.reopenSeveralButton = views.Purchase(element.Transform, "Again many", new Vector2(235f, -330f), UISprites.Gem);
        // The details pair takes the same two positions as the gem pair above, so showing both
        // pairs at once would stack the buttons.
        window.reopenOneDetailsButton = views.Purchase(element.Transform, "Details again x1", new Vector2(-235f, -330f), ShopSprites.Evolution);
        window.reopenSeveralDetailsButton = views.Purchase(element.Transform, "Details again many", new Vector2(235f, -330f), ShopSprites.Evolution);

        var claim = UIElements.Box("Claim", element.Transform, new Vector2(0f, -600f), new Vector2(520f, 180f));
        window.claimButton = claim.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, "Claim", 76f);
        window.Close();
        window.reopenOneDetailsButton.GameObject.SetActive(false);
        window.reopenSeveralDetailsButton.GameObject.SetActive(false);
        return window;
    }
}

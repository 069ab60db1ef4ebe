/*
 * Builds the object tree of the level-completed window and wires its parts into the two window
 * components on it. Build puts LevelCompletedPanel on the root and LevelWonRewardPanel on a child
 * of the card, then fills the inner panel's public fields: the parent and template for cells, the
 * two amount windows with their labels, and the claim button. No gear cell is made here;
 * LevelWonRewardPanel.Init instantiates them from the template handed over, so Build has to run
 * before Init.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.UI.Buttons;
using Ramparo.UI.Inventory;

namespace Ramparo.UI.Rewards;

/// <summary>
/// The level-completed window: "Level completed" in gold on a card over the dimmed game, a grid of
/// <see cref="Cells"/> gear cells, the gems and the evolution crystals won, each on a pill of its
/// own, and the green claim button. Everything starts hidden; the reward panel reveals it.
/// </summary>
public sealed class LevelCompletedPanelTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const string Title = "Level completed";
    /// <summary>
    /// Build does not read this count: the number of cells made is whatever is passed to
    /// LevelWonRewardPanel.Init. Six cells fill two rows of the three-column grid.
    /// </summary>
    public const int Cells = 6;

    public override string Name => nameof(LevelCompletedPanel);

    protected override void Build(GameObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        var group = root.AddComponent<CanvasGroup>();
        // Zero alpha only makes the window invisible; the two flags below also keep it from taking
        // clicks meant for the game behind it.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = root.AddComponent<LevelCompletedPanel>();
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(940f, 1300f));
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(860f, 120f), new Vector2(0.5f))
            .AddLabel(Title, 90f, UIPalette.Gold);

        var inner = UIElements.Element("Rewards", card.Transform).Stretch();
        inner.GameObject.AddComponent<CanvasGroup>();
        var panel = inner.GameObject.AddComponent<LevelWonRewardPanel>();
        panel.showDuration = 0.2f;
        panel.hideDuration = 0.15f;
        window.LevelWonRewardPanel = panel;

        // The box spans 430 down to -90 around the card's centre, which leaves room for the
        // amounts (-175 to -305) and the claim button below them.
        var cells = UIElements.Box("Cells", inner.Transform, new Vector2(0f, 170f), new Vector2(780f, 520f));
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(PlayerStuffItemUITemplate.Size);
        grid.Spacing = new Vector2(50f, 60f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns with two gaps of 50 leave (780 - 100) / 3, about 226, for the width of a
        // cell.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        panel.playerStuffParent = cells.Transform;
        panel.playerStuffItemUITemplate = new PlayerStuffItemUITemplate(atlas);

        (panel.hardAmountWindow, panel.hardAmountText) = Amount(inner.Transform, "Gems", new Vector2(-210f, -240f), UISprites.Gem);
        (panel.evoAmountWindow, panel.evoAmountText) = Amount(inner.Transform, "Evolution", new Vector2(210f, -240f), ShopSprites.Evolution);

        var claim = UIElements.Element("Claim", inner.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 170f), new Vector2(0.5f));
        panel.claimButton = claim.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, "Claim", 76f);
        // This relies on AddButton having put a CanvasGroup on the button; without one the line
        // would throw.
        claim.GetComponent<CanvasGroup>()!.Alpha = 0f;
    }

    /// <summary>An amount on a dark pill: the currency's icon and the number beside it.</summary>
    private (BaseWindow Window, TextLabel Text) Amount(Transform parent, string name, Vector2 center, string icon)
    {
        // With centres at -210 and 210, the two 360-wide pills run from -390 to -30 and from 30 to
        // 390, matching the 780 width of the grid above.
        var element = UIElements.Box(name, parent, center, new Vector2(360f, 130f));
        element.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var window = element.GameObject.AddComponent<DefaultWindow>();
        window.showDuration = 0.15f;
        window.hideDuration = 0.15f;
        element.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Night.WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Icon", element.Transform, new Vector2(-115f, 0f), new Vector2(100f)).AddImage(atlas[icon], Color.White, raycastTarget: false);
        // The label's left edge is 45 - 110 = -65, exactly where the 100-wide icon centred on -115
        // ends, so a left-aligned number starts right beside it.
        var text = UIElements.Box("Amount", element.Transform, new Vector2(45f, 0f), new Vector2(220f, 100f)).AddLabel("0", 70f, Color.White, TextAnchor.MiddleLeft);
        return (window, text);
    }
}

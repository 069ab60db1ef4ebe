using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The daily-quest card: a rounded two-tone card with a soft shadow, the chain in gold at its top
/// left, the quest's line in bold ink below it, and on the right a gem with the reward amount over
/// a fat green claim button (hidden until the goal is reached). The card is a fixed box centred in
/// whatever area holds it; it starts hidden and opaque, so a quest shown without its entrance is
/// seen at once.
/// </summary>
public sealed class DailyQuestPanelTemplate(SpriteAtlas atlas) : PanelTemplate<DailyQuestPanel>
{
    public static readonly Vector2 CardSize = new(960f, 270f);
    public const string ClaimText = "Claim";

    public override string Name => "DailyQuest";

    public override int Id => (int)PanelName.DailyQuest;

    protected override void BuildWindow(GameObject root, CanvasGroup group, DailyQuestPanel window)
    {
        group.Alpha = 1f;
        window._canvasGroup = group;
        var rect = root.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, CardSize);

        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Box("Shadow", rect.Transform, new Vector2(0f, -10f), CardSize + new Vector2(16f))
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        var card = UIElements.Box("Card", rect.Transform, Vector2.Zero, CardSize);
        card.AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced);
        UIElements.Element("Face", card.Transform).Stretch(6f, 22f, 6f, 6f)
            .AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);

        window._questChain = UIElements.Element("Chain", card.Transform)
            .Place(new Vector2(0f, 1f), new Vector2(40f, -28f), new Vector2(560f, 70f))
            .AddLabel(DailyQuestPanel.DailyChain + " 1/5", 52f, UIPalette.Gold, TextAnchor.MiddleLeft);
        // Long quest lines wrap onto a second line and shrink before they could reach the reward.
        var goal = UIElements.Element("Goal", card.Transform)
            .Place(new Vector2(0f, 1f), new Vector2(40f, -98f), new Vector2(620f, 140f))
            .AddLabel("", 54f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        goal.Wrap = true;
        goal.BestFit = true;
        goal.MinSize = 34f;
        goal.MaxSize = 54f;
        window._questGoal = goal;

        var reward = UIElements.Element("Reward", card.Transform).Place(new Vector2(1f, 1f), new Vector2(-40f, -22f), new Vector2(250f, 100f));
        window.RewardIcon = UIElements.Element("Icon", reward.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(96f, 96f))
            .AddImage(atlas[UISprites.Gem], Color.White, raycastTarget: false);
        window._rewardAmount = UIElements.Element("Amount", reward.Transform).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 96f))
            .AddLabel("0", 64f, Color.White, TextAnchor.MiddleLeft);

        var claim = UIElements.Element("Claim", card.Transform).Place(new Vector2(1f, 0f), new Vector2(-40f, 42f), new Vector2(250f, 110f));
        window._claimButton = claim.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, ClaimText, 54f);
        claim.GameObject.SetActive(false);
    }
}

using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>One row of reward cards: a centred horizontal run of up to four cards, <see cref="Height"/> tall.</summary>
public sealed class RewardsRowTemplate : ObjectTemplate
{
    public const float Height = 300f;
    public const float Spacing = 36f;

    public override string Name => "GameRewardsRow";

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000f, Height);
        var layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = Spacing;
        root.AddComponent(new LayoutElement { MinHeight = Height, PreferredHeight = Height });
    }
}

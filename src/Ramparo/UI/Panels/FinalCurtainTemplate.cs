using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;

namespace Ramparo.UI.Panels;

/// <summary>
/// The final curtain: a night-blue screen that closes over the game between modes and levels and
/// opens again on the next one. Above every panel but the loading screen, catching touches while
/// closed; it starts open (hidden), as the warm-up leaves it.
/// </summary>
public sealed class FinalCurtainTemplate(SpriteAtlas atlas) : PanelTemplate<FinalCurtainUI>
{
    /// <summary>Over every panel, under the loading screen.</summary>
    public const int SortingOrder = 90;

    public override string Name => nameof(FinalCurtainUI);

    public override int Id => (int)PanelName.FinalCurtain;

    protected override void BuildWindow(GameObject root, CanvasGroup group, FinalCurtainUI window)
    {
        window.showDuration = 0.35f;
        window.hideDuration = 0.35f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        root.GetComponent<RectTransform>()!.AddImage(atlas[EngineSprites.White], UIPalette.Night);
        UIElements.Element("Glow", root.Transform).Stretch(0f, 700f, 0f, 0f)
            .AddImage(atlas[EngineSprites.FadeDown], UIPalette.Dusk, raycastTarget: false);
    }
}

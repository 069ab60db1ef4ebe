using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The tutorial overlay: a dark veil over every panel of the game that takes every touch, on a
/// canvas of its own above them (the lifted control sorts one layer higher), and a round close
/// button in the top corner that comes a moment after the highlight, so the player first sees
/// what to press. It starts hidden.
/// </summary>
public sealed class TutorialUIPanelTemplate(SpriteAtlas atlas) : PanelTemplate<TutorialUIPanel>
{
    /// <summary>
    /// Over the game's panels and pop-ups and the ability choice (so that a lifted control never
    /// pokes through a window opened over it), under the coin flights, the final curtain and the
    /// loading screen.
    /// </summary>
    public const int SortingOrder = ChooseBuffPanelTemplate.SortingOrder + 5;

    /// <summary>Seconds between the highlight and its close button.</summary>
    public const float CloseButtonDelay = 0.8f;

    private static readonly Color Veil = UIPalette.Ink.WithAlpha(0.7f);

    public override string Name => "TutorialPanel";

    protected override void BuildWindow(GameObject root, CanvasGroup group, TutorialUIPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        window.canvas = canvas;

        root.GetComponent<RectTransform>()!.AddImage(atlas[EngineSprites.White], Veil);

        var close = UIElements.Element("Close", root.Transform).Place(new Vector2(1f, 1f), new Vector2(-90f, -150f), new Vector2(130f, 130f));
        var closeButton = close.AddButton<DefaultButton>(atlas[EngineSprites.Circle], UIPalette.PanelTop, "X", 64f);
        var cross = close.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        cross.Color = UIPalette.Ink;
        cross.Outline = 0f;
        closeButton.showDuration = 0.3f;
        closeButton.hideDuration = 0.15f;
        closeButton.delay = CloseButtonDelay;
        var closeGroup = close.GameObject.GetComponent<CanvasGroup>()!;
        closeGroup.Alpha = 0f;
        closeGroup.Interactable = false;
        closeGroup.BlocksRaycasts = false;
        window.closeButton = closeButton;
    }
}

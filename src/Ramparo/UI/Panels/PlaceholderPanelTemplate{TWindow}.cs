using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.DebugUI;

namespace Ramparo.UI.Panels;

/// <summary>
/// The template of a panel whose screen is not built yet: a card with the screen's title over a
/// dimmed game, hidden until something shows it. <paramref name="storedKey"/> is the id of a
/// template whose key is not its name hash; <paramref name="title"/> is what the card says (the
/// template's name when not given); a main screen carries the debug button when <paramref name="debugButton"/> says so.
/// </summary>
public sealed class PlaceholderPanelTemplate<TWindow>(SpriteAtlas atlas, string name, PanelName? storedKey = null, string? title = null, bool debugButton = false) : PanelTemplate<TWindow>
    where TWindow : BaseWindow, new()
{
    public override string Name => name;

    public override int Id => storedKey is { } key ? (int)key : base.Id;

    protected override void BuildWindow(GameObject root, CanvasGroup group, TWindow window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(820f, 300f));
        UIElements.Element("Name", card.Transform).Stretch(30f, 40f, 30f, 20f)
            .AddLabel(title ?? name, 64f, UIPalette.Ink, outline: 0f);
        window.bumpScale = true;
        window.bumpScaleTarget = card.Transform;
        if (debugButton)
            DebugButton.AddTo(root.GetComponent<RectTransform>()!, atlas);
    }
}

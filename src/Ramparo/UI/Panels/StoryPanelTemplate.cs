using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The story screen: a see-through panel over the cut-scene with one quiet skip button in its top
/// right corner (above the comic's first frame). Only the button takes the pointer; it starts hidden.
/// </summary>
public sealed class StoryPanelTemplate(SpriteAtlas atlas) : PanelTemplate<StoryPanel>
{
    public const string SkipText = "Skip";

    public override string Name => nameof(StoryPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, StoryPanel window)
    {
        window.showDuration = 0.4f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var skip = UIElements.Element("Skip", root.Transform).Place(new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(260f, 110f), new Vector2(1f, 1f));
        skip.AddButton<DefaultButton>(atlas[EngineSprites.RoundedBox], UIPalette.Ink.WithAlpha(0.6f), SkipText, 54f);
        window.SkipButton = skip.GetComponent<Button>()!;
    }
}

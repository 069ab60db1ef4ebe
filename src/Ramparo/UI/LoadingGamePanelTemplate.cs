using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;

namespace Ramparo.UI;

/// <summary>
/// The loading screen: a night-blue screen with the game's name and a bar that fills as the boot
/// goes on, drawn above every other panel and catching every touch. It starts shown; it carries its
/// key as a stored id. It is drawn with the engine's own sprites only, so the boot can show a copy
/// of it before the game's sprites are painted.
/// </summary>
public sealed class LoadingGamePanelTemplate(SpriteAtlas atlas) : PanelTemplate<LoadingGamePanel>
{
    /// <summary>Above every other panel.</summary>
    public const int SortingOrder = 100;

    public override string Name => nameof(LoadingGamePanel);

    public override int Id => (int)PanelName.LoadingGame;

    protected override void BuildWindow(GameObject root, CanvasGroup group, LoadingGamePanel window)
    {
        window.showDuration = 0.3f;
        window.hideDuration = 0.4f;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        root.GetComponent<RectTransform>()!.AddImage(atlas[EngineSprites.White], UIPalette.Night);
        UIElements.Element("Glow", root.Transform).Stretch(0f, 700f, 0f, 0f)
            .AddImage(atlas[EngineSprites.FadeDown], UIPalette.Dusk, raycastTarget: false);
        UIElements.Box("Title", root.Transform, new Vector2(0f, 160f), new Vector2(1000f, 220f))
            .AddLabel("Ramparo", 170f, UIPalette.Gold);
        UIElements.Box("Loading", root.Transform, new Vector2(0f, -40f), new Vector2(800f, 80f))
            .AddLabel("Loading…", 54f, UIPalette.PanelTop, outline: 0f);
        AddBar(root);
    }

    /// <summary>A rounded dark track under the words with a gold fill that follows the boot.</summary>
    private void AddBar(GameObject root)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        var track = UIElements.Box("Bar", root.Transform, new Vector2(0f, -170f), new Vector2(640f, 56f));
        track.AddImage(rounded, UIPalette.Ink, ImageType.Sliced, raycastTarget: false);
        var inner = UIElements.Element("Inner", track.Transform).Stretch(10f, 10f, 10f, 10f);
        var fill = UIElements.Element("Fill", inner.Transform).Stretch();
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.AddImage(rounded, UIPalette.Gold, ImageType.Sliced, raycastTarget: false);
        var bar = track.GameObject.AddComponent<LoadingProgressBar>();
        bar.fill = fill;
    }
}

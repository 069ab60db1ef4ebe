using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>The UI root: one screen canvas at the portrait reference size, above the world, that every panel lives under.</summary>
public sealed class UIRootTemplate : ObjectTemplate
{
    /// <summary>Panels draw above the world and the world-space canvases.</summary>
    public const int SortingOrder = 10;

    public override string Name => "UIRoot";

    protected override void Build(GameObject root)
    {
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
    }
}

using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.SceneComponents;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// A panel template whose root covers the UI root and carries its id, a canvas group and a
/// <typeparamref name="TWindow"/>; the subclass sets the window up and builds the rest.
/// </summary>
public abstract class PanelTemplate<TWindow> : PanelTemplate where TWindow : BaseWindow, new()
{
    public sealed override Type WindowType => typeof(TWindow);

    protected sealed override void Build(GameObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent(new IDComponent(Id));
        var group = root.AddComponent<CanvasGroup>();
        var window = root.AddComponent(new TWindow());
        BuildWindow(root, group, window);
    }

    /// <summary>Sets up the window and its starting look, and adds its content under <paramref name="root"/>.</summary>
    protected abstract void BuildWindow(GameObject root, CanvasGroup group, TWindow window);
}

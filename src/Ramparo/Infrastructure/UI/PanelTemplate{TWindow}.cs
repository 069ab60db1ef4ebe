using Ramparo.Engine.Scenes;
using Ramparo.SceneComponents;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>A panel template whose root carries a <typeparamref name="TWindow"/>; the subclass builds the rest.</summary>
public abstract class PanelTemplate<TWindow> : PanelTemplate where TWindow : BaseWindow, new()
{
    public sealed override Type WindowType => typeof(TWindow);

    protected sealed override void Build(GameObject root)
    {
        root.AddComponent(new IDComponent(Id));
        var window = root.AddComponent(new TWindow());
        BuildWindow(root, window);
    }

    /// <summary>Sets up the window and adds its content under <paramref name="root"/>.</summary>
    protected abstract void BuildWindow(GameObject root, TWindow window);
}

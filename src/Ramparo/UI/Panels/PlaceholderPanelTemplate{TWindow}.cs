using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;

namespace Ramparo.UI.Panels;

/// <summary>
/// The template of a panel whose screen is not built yet: the named window object and nothing in
/// it. <paramref name="storedKey"/> is the id of a template whose key is not its name hash.
/// </summary>
public sealed class PlaceholderPanelTemplate<TWindow>(string name, PanelName? storedKey = null) : PanelTemplate<TWindow>
    where TWindow : BaseWindow, new()
{
    public override string Name => name;

    public override int Id => storedKey is { } key ? (int)key : base.Id;

    protected override void BuildWindow(GameObject root, TWindow window)
    {
    }
}

/*
 * Turns panel keys into window objects and takes them down again. Initialize has to complete
 * first: it warms the templates, spawns the UI root and points its canvas at the main camera.
 * CreatePanel then gets a template from the panel storage and instantiates it under that root, and
 * DestroyPanel reads the key back from the panel's id component so that the storage can release
 * the template.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.SceneComponents;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// Makes panels from their templates under the one UI root, through a container so that their
/// dependencies are injected.
/// </summary>
public sealed class UIFactory(IInstantiator container, ICameraService cameraService, IPanelStorage panelStorage, IGlobalFactory globalFactory) : IUIFactory
{
    private readonly IInstantiator _container = container;
    private readonly ICameraService _cameraService = cameraService;
    private readonly IPanelStorage _panelStorage = panelStorage;
    private readonly IGlobalFactory _globalFactory = globalFactory;
    private Transform? _uiRoot;

    public Transform UIRoot =>
        _uiRoot != null
            ? _uiRoot
            : throw new InvalidOperationException("The UI factory is not initialised: there is no UI root yet.");

    public async Task Initialize()
    {
        await _panelStorage.WarmUp();
        var root = _globalFactory.SpawnUIRoot();
        var canvas = root.GetComponent<Canvas>();
        if (canvas == null)
            throw new InvalidOperationException($"The UI root '{root.Name}' has no canvas.");
        canvas.WorldCamera = _cameraService.MainCamera;
        // Set last, so UIRoot still throws when the warming or the canvas check has failed.
        _uiRoot = root.Transform;
    }

    public Task<T> CreatePanel<T>(PanelName panelName) where T : BaseWindow => CreatePanel<T>(_container, panelName);

    public async Task<T> CreatePanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow
    {
        // Read before the template is loaded, so a call ahead of Initialize throws without leaving
        // a load to release.
        var parent = UIRoot;
        var template = await _panelStorage.Get<T>(panelName);
        GameObject panel;
        try
        {
            panel = container.Instantiate(template, parent);
        }
        catch
        {
            // No panel came of it, so its template is let go here rather than at its destruction.
            _panelStorage.CleanPanel(panelName);
            throw;
        }
        // The storage's Get has already checked that the template's window class is a T.
        return panel.GetComponent<T>()!;
    }

    public void DestroyPanel(BaseWindow panel)
    {
        var id = panel.GetComponent<IDComponent>();
        if (id == null)
            throw new InvalidOperationException($"Panel '{panel.GameObject.Name}' has no id component.");
        // The id has to be a key of the panels table, since CleanPanel looks up the row by it.
        var key = (PanelName)id.Id;
        panel.GameObject.Destroy();
        _panelStorage.CleanPanel(key);
    }
}

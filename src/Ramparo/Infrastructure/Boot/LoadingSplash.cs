using Ramparo.Engine;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.Infrastructure.Boot;

/// <summary>
/// The loading screen from the boot's first frame: a copy of it on a canvas of its own above
/// everything, made before the game's sprites, the container and the interface exist. Once the
/// real loading screen is up it stays a little longer, while that one fades in under it, and then
/// goes, so the player sees one screen whose bar fills from start to end.
/// </summary>
public sealed class LoadingSplash : Behaviour
{
    /// <summary>Seconds the copy stays over the real loading screen: its fade-in and its bar's catching up.</summary>
    public const float Overlap = 0.5f;

    /// <summary>Above the interface's root canvas and every panel on it.</summary>
    public const int SortingOrder = 1000;

    private LoadingProgress _progress = null!;
    private GameTime _time = null!;
    private float _overlap;

    public static GameObject Show(GameHost host, SpriteAtlas engineAtlas, LoadingProgress progress)
    {
        var root = new GameObject("Loading splash", host.Scenes.ActiveScene);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
        var screen = host.Instantiate(new LoadingGamePanelTemplate(engineAtlas), root.Transform);
        screen.GetComponentInChildren<LoadingProgressBar>(includeInactive: true)!.Follow(progress, host.Time);
        var splash = root.AddComponent<LoadingSplash>();
        splash._progress = progress;
        splash._time = host.Time;
        return root;
    }

    protected override void Update()
    {
        if (!_progress.Has(LoadingStep.LoadingScreen))
            return;
        _overlap += _time.UnscaledDeltaTime;
        if (_overlap >= Overlap)
            GameObject.Destroy();
    }
}

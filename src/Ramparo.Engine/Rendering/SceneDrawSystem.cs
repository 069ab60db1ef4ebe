using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// Draws the world in the Draw phase: for each live camera in depth order, every live renderer
/// its culling mask accepts, back to front (see <see cref="DrawOrder"/>).
/// </summary>
public sealed class SceneDrawSystem : ILoopSystem
{
    private readonly RenderWorld _world;
    private readonly IRenderer _renderer;
    private readonly DrawOrder _order = new();
    private readonly List<Renderer> _sorted = [];
    private int _mask;
    private readonly Func<Renderer, bool> _inMask;

    public SceneDrawSystem(RenderWorld world, IRenderer renderer)
    {
        _world = world;
        _renderer = renderer;
        _inMask = r => (_mask & (1 << (r.GameObject.Layer & 31))) != 0;
    }

    /// <summary>Renderers drawn in the last frame, summed over cameras.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Run(GameTime time)
    {
        _world.SortCameras();
        DrawnLastFrame = 0;
        var cameras = _world.Cameras;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            _mask = camera.CullingMask;
            _order.Build(_world.Renderers, _world.SortingLayers, _sorted, _mask == -1 ? null : _inMask);
            var view = camera.CreateView((float)time.UnscaledTime);
            var context = new DrawContext(_renderer, camera.WorldRect);
            _renderer.BeginView(view);
            try
            {
                foreach (var r in _sorted)
                    r.DrawNow(context);
            }
            finally
            {
                _renderer.EndView();
            }
            DrawnLastFrame += _sorted.Count;
        }
    }
}

using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>Gives the canvas on its object the main camera when it starts.</summary>
public sealed class CanvasCameraGetter : Component
{
    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null)
            throw new InvalidOperationException($"'{GameObject.Name}' has no canvas to give the camera to.");
        canvas.WorldCamera = Host.Rendering.MainCamera;
    }
}

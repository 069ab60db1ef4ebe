using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>The main camera, spawned once by the camera service and kept across scene loads.</summary>
internal sealed class DemoCameraTemplate : ObjectTemplate
{
    public override string Name => "Main Camera";

    protected internal override void Build(GameObject root)
    {
        var camera = root.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Color.FromHex("#6FA9E2");
    }
}

using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.GlobalFactory;

/// <summary>
/// The main camera: orthographic, showing a portrait slice of the world 19.2 m tall, on a child of
/// a rig object. The fight's camera follow moves the rig; shakes move the camera inside it and
/// always come back to its rest at the rig's origin.
/// </summary>
public sealed class MainCameraTemplate : ObjectTemplate
{
    public const float OrthographicSize = 9.6f;

    public override string Name => "Main Camera";

    protected override void Build(GameObject root)
    {
        var camera = root.CreateChild("Camera").AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.BackgroundColor = Color.FromHex("#8EC3EA");
    }
}

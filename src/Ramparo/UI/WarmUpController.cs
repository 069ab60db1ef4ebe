using Ramparo.Engine.Scenes;

namespace Ramparo.UI;

/// <summary>
/// On the root of the warm-up object: its content is drawn for three frames at boot, so the first
/// real frames do not pay for first use, and then the object goes.
/// </summary>
public sealed class WarmUpController : Behaviour
{
    public const int WarmUpFrames = 3;

    /// <summary>Waits three frames, destroys its object, and completes.</summary>
    public async Task Initialize()
    {
        await Host.Waits.Frames(WarmUpFrames, DestroyCancellationToken);
        GameObject.Destroy();
    }
}

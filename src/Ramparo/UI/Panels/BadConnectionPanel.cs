using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Panels;

/// <summary>
/// Tells the player that an advert could not be had: in its no-connection form when the network
/// or the publisher could not be reached, in its bad-connection form when no advert came in time.
/// Each form is a set of objects; one set shows while the other hides.
/// </summary>
public sealed class BadConnectionPanel : BaseWindow
{
    public List<GameObject> noConnectionObjects = [];
    public List<GameObject> badConnectionObjects = [];

    public void InitializeAsNoConnection()
    {
        SetAll(noConnectionObjects, true);
        SetAll(badConnectionObjects, false);
    }

    public void InitializeAsBadConnection()
    {
        SetAll(noConnectionObjects, false);
        SetAll(badConnectionObjects, true);
    }

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var item in objects)
            if (item != null)
                item.SetActive(active);
    }
}

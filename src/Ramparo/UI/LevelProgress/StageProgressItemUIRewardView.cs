using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.UI.LevelProgress;

/// <summary>The reward badge of a stage marker: its to-be-earned look while the stage's reward is still ahead, its collected look otherwise.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The badge's fields as its template knows them.")]
public sealed class StageProgressItemUIRewardView : Behaviour
{
    internal GameObject _activeRoot = null!;
    internal GameObject _inactiveRoot = null!;

    public void SetActive(bool state)
    {
        _activeRoot.SetActive(state);
        _inactiveRoot.SetActive(!state);
    }
}

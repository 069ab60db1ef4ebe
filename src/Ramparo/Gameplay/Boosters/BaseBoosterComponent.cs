using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The booster of a weapon or of the hero, as the objects around it hear of it: its start and its
/// end. The block under a weapon and the weapon's aim listen to these.
/// </summary>
public abstract class BaseBoosterComponent : Behaviour
{
    public event Action? BoosterStarted;

    public event Action? BoosterFinished;

    protected void RaiseBoosterStarted() => BoosterStarted?.Invoke();

    protected void RaiseBoosterFinished() => BoosterFinished?.Invoke();
}

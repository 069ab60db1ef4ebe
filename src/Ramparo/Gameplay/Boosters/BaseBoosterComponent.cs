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

    /// <summary>Cuts a running booster short: the end of the fight. A booster that is not running has nothing to cut.</summary>
    public virtual void ForceDeactivate()
    {
    }

    protected void RaiseBoosterStarted() => BoosterStarted?.Invoke();

    protected void RaiseBoosterFinished() => BoosterFinished?.Invoke();
}

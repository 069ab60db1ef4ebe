using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Tutorial;

/// <summary>One step of a tutorial chain: it starts, waits for the player's tap and then calls the callback (never, when its start condition fails).</summary>
public abstract class TutorialChainComponent : Behaviour
{
    public abstract void StartTutorial(Action callback);
}

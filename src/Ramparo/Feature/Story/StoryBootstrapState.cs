using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Feature.Story;

/// <summary>Plays the intro cut-scene and then hands over to the main mode. Its flow arrives with the story; until then entering it does nothing.</summary>
public class StoryBootstrapState : State
{
}

using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Feature.Story;

/// <summary>The story intro's machine, built in the "Story" scene's container; its state drives itself.</summary>
public sealed class StoryStateMachine : ContainerStateMachine
{
    public StoryStateMachine(DiContainer container) : base(container) => Add<StoryBootstrapState>();
}

namespace Ramparo.Infrastructure.GlobalStateMachine;

/// <summary>Limits of the global flow's waits on things outside the game.</summary>
public sealed class GlobalFlowSettings
{
    /// <summary>How long the boot waits for the publisher SDK before it goes on without it.</summary>
    public float SdkWaitSeconds { get; init; } = 10f;
}

using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Infrastructure.GlobalStateMachine;

namespace Ramparo.Infrastructure.Boot;

/// <summary>The run's data and settings: the player's store, the data folder, the console and the clock.</summary>
public sealed record GameStartOptions(IKeyValueStore Store, string DataFolder, IEngineConsole Console)
{
    /// <summary>Off only in tests of a publisher SDK that never starts.</summary>
    public bool StartSdk { get; init; } = true;

    public GlobalFlowSettings Flow { get; init; } = new();

    /// <summary>The wall clock and local time zone; tests set their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

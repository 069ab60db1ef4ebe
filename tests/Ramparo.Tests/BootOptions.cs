using Ramparo.Engine.Storage;

namespace Ramparo.Tests;

/// <summary>How a <see cref="BootedGame"/> starts: the player's store, the build, the remote flags and the publisher SDK.</summary>
internal sealed record BootOptions
{
    /// <summary>The player's store; a fresh memory store when not given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>A production build instead of the shipped development one: the debug gate stays shut unless a remote flag opens it.</summary>
    public bool Production { get; init; }

    /// <summary>The text of the data folder's "remote-config.json", as a tester would write it; none when null.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>Off for a publisher SDK that never starts.</summary>
    public bool StartSdk { get; init; } = true;

    /// <summary>How long the boot waits for the publisher SDK before it goes on without it.</summary>
    public float SdkWaitSeconds { get; init; } = 10f;

    /// <summary>Boot as the window does: only the first frame's part runs, and the test starts the game with <see cref="BootedGame.FinishBoot"/>.</summary>
    public bool InSteps { get; init; }
}

/*
 * Drives DebugService with stub build and remote-flag records: the gate reads shut until
 * Initialize runs, and afterwards it is the OR of the two inputs.
 */
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Infrastructure;

public sealed class DebugServiceTests
{
    private sealed record Build(bool IsDevelopment) : IBuildEnvironment;

    private sealed record Flags(bool DebugEnabled) : IRemoteFeatureFlags
    {
        public bool DailyQuestEnabled => false;
        public bool SoundsEnabled => false;
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_gate_opens_in_a_development_build_or_on_the_remote_flag(bool development, bool remoteFlag, bool open)
    {
        var service = new DebugService(new Build(development), new Flags(remoteFlag));
        // Checked in every row, so a true input alone must not open the gate before Initialize.
        Assert.False(service.IsDebug);

        service.Initialize();

        Assert.Equal(open, service.IsDebug);
    }
}

using Ramparo.Configs;

namespace Ramparo.Tests.Configs;

/// <summary>A balance version that the test sets, standing for the remote flag.</summary>
internal sealed class FixedVersionBalance(VersionBalance version = VersionBalance.Version1) : IVersionBalanceSource
{
    public VersionBalance VersionBalance { get; set; } = version;
}

namespace Ramparo.Configs;

/// <summary>The balance version that the remote flag "version_balance" selects; every versioned table is looked up by it.</summary>
public enum VersionBalance
{
    Version1 = 0,
    Version2 = 1,
    Version3 = 2,
}

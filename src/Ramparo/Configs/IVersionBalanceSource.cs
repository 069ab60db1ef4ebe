namespace Ramparo.Configs;

/// <summary>Where the running balance version comes from; asked anew at every look-up, so a changed remote flag is seen at once.</summary>
public interface IVersionBalanceSource
{
    VersionBalance VersionBalance { get; }
}

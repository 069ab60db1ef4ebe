namespace Ramparo.UI.CoinFlight;

/// <summary>The counter a flight lands on.</summary>
public enum CoinBarType
{
    general = 0,
    inLevel = 1,
    hardCurrency = 2,
    xpCurrency = 3,
}

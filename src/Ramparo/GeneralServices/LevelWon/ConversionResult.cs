namespace Ramparo.GeneralServices.LevelWon;

/// <summary>
/// What a won run converted: the coins of every source summed (<see cref="Coins"/>) and the dust
/// they made (<see cref="Dust"/>), already in the dust wallet. <see cref="WalletCoins"/> is the
/// part that was in the soft-coin wallet when the level was won, which the cinematic flies to the
/// in-level counter on its own.
/// </summary>
public sealed record ConversionResult(int Coins, int Dust, int WalletCoins);

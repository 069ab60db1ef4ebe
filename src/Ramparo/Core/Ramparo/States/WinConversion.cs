namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// A won run's coin value turned into dust: the soft-coin wallet, the coins spent on the tower's
/// blocks and on energy-refill upgrades (the attempt's coins are in <see cref="Total"/> too), and
/// the dust the total makes.
/// </summary>
public sealed record WinConversion(int WalletAmount, int TowerCost, int EnergyCost, long Total, int Dust);

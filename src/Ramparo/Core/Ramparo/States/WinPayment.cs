using Ramparo.BossGameMode.Services;

namespace Ramparo.Core.Ramparo.States;

/// <summary>What a won level paid, already credited and stored when the end-of-level sequence shows it.</summary>
public sealed record WinPayment(RewardData? Rewards, WinConversion Conversion);

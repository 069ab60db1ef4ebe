using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Gameplay.Core;

namespace Ramparo.GeneralServices.Balance;

/// <summary>What the next block costs and what selling the last one gives back, in the running balance version.</summary>
public sealed class PriceBlocksService(PriceBlocksList priceBlocksConfig, IVersionBalanceSource versionSource, IBlocksInteractionSystem blocksInteractionSystem)
{
    private readonly PriceBlocksList _priceBlocksConfig = priceBlocksConfig;
    private readonly IVersionBalanceSource _remoteConfigsService = versionSource;
    private readonly IBlocksInteractionSystem _blocksInteractionSystem = blocksInteractionSystem;

    public int GetPrice() => PriceFor(_blocksInteractionSystem.BlocksCount);

    /// <summary>The refund for selling a block: the price that the last block cost.</summary>
    public int GetSale() => PriceFor(_blocksInteractionSystem.BlocksCount - 1);

    private int PriceFor(int blocksCount) =>
        _priceBlocksConfig.Current(_remoteConfigsService.VersionBalance) is { } table ? table.GetPrice(blocksCount) : 0;
}

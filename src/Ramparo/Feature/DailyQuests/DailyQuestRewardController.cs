using System.Numerics;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.DailyQuests;

/// <summary>Pays a claimed daily quest. Only gems are paid: they fly from the quest's reward icon to the gem counter and are credited as they land.</summary>
public sealed class DailyQuestRewardController(HardCurrencyService hardCurrencyService)
{
    private readonly HardCurrencyService _hardCurrencyService = hardCurrencyService;

    public void ClaimReward(CurrencyType currencyType, int count, Vector2 worldPosition)
    {
        if (currencyType == CurrencyType.HardCurrency)
            _hardCurrencyService.SpawnGemForQuest(worldPosition, count);
    }
}

using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Randomness;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Data.PlayerStuff;

/// <summary>Turns sold gear into designs of each item's type and dust, by the sale table of each item's rarity. It holds no state.</summary>
public sealed class SellStuffService(SellStuffConfig sellStuffConfig, DustCurrencyService dustCurrencyService, StuffDesignsService stuffDesignsService, IRandomService random)
{
    private static readonly PlayerStuffType[] CreditOrder = [PlayerStuffType.BodyClothes, PlayerStuffType.Booster, PlayerStuffType.TopClothes, PlayerStuffType.Weapon];

    private readonly SellStuffConfig _sellStuffConfig = sellStuffConfig;
    private readonly DustCurrencyService _dustCurrencyService = dustCurrencyService;
    private readonly StuffDesignsService _stuffDesignsService = stuffDesignsService;
    private readonly IRandomService _random = random;

    /// <summary>Draws the pay-out of <paramref name="sellList"/>: per item its designs, then its dust, both bounds included. Changes nothing.</summary>
    public (Dictionary<PlayerStuffType, int> Designs, int Dust) ExecuteCalculation(IReadOnlyList<PlayerStuffData> sellList)
    {
        var designs = CreateDictionary();
        int dust = 0;
        foreach (var item in sellList)
        {
            var p = _sellStuffConfig.Get(item.rarityIndex);
            int d = _random.Range(p.designsMin, p.designsMax + 1);
            int u = _random.Range(p.dustMin, p.dustMax + 1);
            designs[item.stuffType] += d;
            dust += u;
        }
        return (designs, dust);
    }

    /// <summary>Credits every designs entry in the table's order, also a 0, then the dust, also a 0.</summary>
    public void ApplyResult((Dictionary<PlayerStuffType, int> Designs, int Dust) result)
    {
        foreach (var type in CreditOrder)
            _stuffDesignsService.Add(type, result.Designs.GetValueOrDefault(type));
        _dustCurrencyService.Add(result.Dust);
    }

    /// <summary>Draws and credits the pay-out of <paramref name="sellList"/>.</summary>
    public (Dictionary<PlayerStuffType, int> Designs, int Dust) Calculate(IReadOnlyList<PlayerStuffData> sellList)
    {
        var result = ExecuteCalculation(sellList);
        ApplyResult(result);
        return result;
    }

    /// <summary>A designs table of the four types at 0, in the order the pay-out credits them: body clothes, booster, top clothes, weapon.</summary>
    public static Dictionary<PlayerStuffType, int> CreateDictionary() => CreditOrder.ToDictionary(type => type, _ => 0);
}

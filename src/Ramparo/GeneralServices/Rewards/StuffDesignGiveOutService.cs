using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Randomness;
using Ramparo.Extensions;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>Design rewards of one design each, the gear type drawn uniformly from the four.</summary>
public sealed class StuffDesignGiveOutService(IRandomService random) : IStuffDesignGiveOutService
{
    private readonly IRandomService _random = random;

    public List<ItemDesignReward> GiveOutRandom(int count)
    {
        var rewards = new List<ItemDesignReward>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
            rewards.Add(new ItemDesignReward { StuffType = _random.NextEnum<PlayerStuffType>(), Count = 1 });
        return rewards;
    }
}

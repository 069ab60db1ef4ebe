namespace Ramparo.GeneralServices.Rewards;

/// <summary>Turns a number of designs into design rewards of random gear types.</summary>
public interface IStuffDesignGiveOutService
{
    /// <summary>A new list of <paramref name="count"/> rewards of one design each; empty for a count of 0 or less.</summary>
    List<ItemDesignReward> GiveOutRandom(int count);
}

/*
 * Holds the placement strings for rewarded requests; stopping a request by placement compares them
 * ordinally, so start and stop must use the same constant.
 */
namespace Ramparo.GeneralServices.Ads;

/// <summary>The rewarded-advert placements, one per offer and mode.</summary>
public static class NexaroRewarded
{
    public const string GET_ENERGY = "ad_rewarded_getEnergy";
    public const string GET_COINS = "ad_rewarded_getCoins";
    public const string COINS_X2 = "ad_rewarded_coinsX2";
    public const string GET_ENERGY_BOSS = "ad_rewarded_getEnergyBoss";
    public const string GET_COINS_BOSS = "ad_rewarded_getCoinsBoss";
    public const string COINS_X2_BOSS = "ad_rewarded_coinsX2Boss";
}

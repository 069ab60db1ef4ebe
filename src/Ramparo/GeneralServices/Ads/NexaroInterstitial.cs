namespace Ramparo.GeneralServices.Ads;

/// <summary>The interstitial placements: after a level of each mode.</summary>
public static class NexaroInterstitial
{
    public const string AFTER_LEVEL = "ad_interstitial_afterLevel";
    public const string AFTER_LEVEL_BOSS = "ad_interstitial_afterLevelBoss";
}

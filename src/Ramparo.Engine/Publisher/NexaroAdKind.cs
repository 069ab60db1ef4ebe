namespace Ramparo.Engine.Publisher;

/// <summary>The two kinds of full-window advert the publisher serves.</summary>
public enum NexaroAdKind
{
    /// <summary>Pays the player when watched to the end.</summary>
    Rewarded = 0,

    /// <summary>Shown between levels; nothing is earned.</summary>
    Interstitial = 1,
}

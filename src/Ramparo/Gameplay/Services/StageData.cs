namespace Ramparo.Gameplay.Services;

/// <summary>The claim state of one stage's rewards, stored in this field order.</summary>
public sealed class StageData
{
    /// <summary>The stage index, as the level's stage rewards count it.</summary>
    public int Stage;

    /// <summary>The stage has been completed in this run.</summary>
    public bool CanClaim;

    /// <summary>Its rewards have been paid.</summary>
    public bool IsClaimed;
}

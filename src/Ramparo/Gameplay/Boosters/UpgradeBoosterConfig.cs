using System.Text.Json.Serialization;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// One weapon booster's evolution balance: the damage figure of the evolution page starts at
/// <see cref="startDamage"/>, is scaled along the curve by level and grows by
/// <see cref="damageUpCoefPerStage"/> with every stage.
/// </summary>
public sealed class UpgradeBoosterConfig
{
    [JsonInclude]
    [JsonPropertyName("_boosterType")]
    private BoosterType _boosterType;

    public required int startDamage;

    public required float damageUpCoefPerStage;

    public required float curveScaleValue;

    public required float curveScaleCoef;

    /// <summary>Not read: a stage costs <see cref="BoostersUpgradeService.PriceForUpgrade"/>.</summary>
    public int startPrice;

    /// <summary>The sprite of the booster on the evolution page.</summary>
    public required string preview;

    [JsonIgnore]
    public BoosterType BoosterType
    {
        get => _boosterType;
        init => _boosterType = value;
    }
}

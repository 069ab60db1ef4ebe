namespace Ramparo.GeneralServices.Conversion;

/// <summary>Turns soft coins into dust at the end of a won level.</summary>
public sealed class ConversionService(ConversionConfig conversionConfig)
{
    private readonly ConversionConfig _conversionConfig = conversionConfig;

    /// <summary>
    /// Coins divided by the rate (single precision), rounded half to even; never below 1. A rate of
    /// 0 or below, or a quotient that is not finite, gives 1; a quotient past the integer range
    /// gives the largest integer.
    /// </summary>
    public int ConvertSoftToDust(float softAmount)
    {
        float perDust = _conversionConfig.SoftPerDust;
        if (!(perDust > 0f))
            return 1;
        float q = softAmount / perDust;
        if (!float.IsFinite(q))
            return 1;
        double rounded = Math.Round((double)q, MidpointRounding.ToEven);
        int dust = rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
        return Math.Max(dust, 1);
    }
}

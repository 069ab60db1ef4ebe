namespace Ramparo.UI.CoinFlight;

/// <summary>How a counter's icon pulses when a flight lands: up to <see cref="PumpStrength"/> and back to 1.</summary>
public readonly record struct IconPumpData(float InPumpDuration, float OutPumpDuration, float PumpStrength);

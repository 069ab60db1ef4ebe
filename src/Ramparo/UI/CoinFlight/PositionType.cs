namespace Ramparo.UI.CoinFlight;

/// <summary>What a flight's start position is given in.</summary>
public enum PositionType
{
    world = 0,
    screen = 1,
    localInHolder = 2,
}

namespace Ramparo.Gameplay.Core;

/// <summary>Where a new block joins the tower.</summary>
public enum BlockAttachPos
{
    bottom = 0,
    top = 1,
}

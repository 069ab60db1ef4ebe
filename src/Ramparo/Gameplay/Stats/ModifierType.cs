namespace Ramparo.Gameplay.Stats;

/// <summary>The group a stat modifier belongs to; groups are applied in this numeric order.</summary>
public enum ModifierType
{
    Flat = 0,
    Multiply = 1,
    Replace = 2,
}

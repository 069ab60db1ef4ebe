namespace Ramparo.Gameplay.Stats;

/// <summary>
/// Multiplies the value. Plain multipliers stack; the game's named multipliers derive from this and
/// may be replaced, so each ability picked again replaces its own earlier multiplier.
/// </summary>
public class ValueMultiplier : IModifier<float>
{
    private readonly float _multiplier;

    public ValueMultiplier(float multiplier)
    {
        _multiplier = multiplier;
    }

    public ModifierType ModifierType => ModifierType.Multiply;

    public bool NeedReplace { get; set; }

    public void Modify(ref float stat) => stat *= _multiplier;
}

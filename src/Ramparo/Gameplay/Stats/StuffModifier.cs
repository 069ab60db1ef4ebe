namespace Ramparo.Gameplay.Stats;

/// <summary>The equipped gear's attack effects on the hero's gun, added on top of the base; new gear replaces it.</summary>
public sealed class StuffModifier : IModifier<float>
{
    private readonly float _value;

    public StuffModifier(float value)
    {
        _value = value;
    }

    public ModifierType ModifierType => ModifierType.Flat;

    public bool NeedReplace => true;

    public void Modify(ref float stat) => stat += _value;
}

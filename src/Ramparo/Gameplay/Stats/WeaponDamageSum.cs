namespace Ramparo.Gameplay.Stats;

/// <summary>A flat damage term that stacks: every one added stays.</summary>
public sealed class WeaponDamageSum : IModifier<float>
{
    private readonly float _value;

    public WeaponDamageSum(float value)
    {
        _value = value;
    }

    public ModifierType ModifierType => ModifierType.Flat;

    public bool NeedReplace => false;

    public void Modify(ref float stat) => stat += _value;
}

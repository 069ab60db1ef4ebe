namespace Ramparo.Gameplay.Stats;

/// <summary>The attack power a booster sets for its duration, whatever the other groups hold.</summary>
public sealed class WeaponReplaceDamageModifier : IModifier<float>
{
    private readonly float _value;

    public WeaponReplaceDamageModifier(float value)
    {
        _value = value;
    }

    public ModifierType ModifierType => ModifierType.Replace;

    public bool NeedReplace => true;

    public void Modify(ref float stat) => stat = _value;
}

namespace Ramparo.Gameplay.Stats;

/// <summary>A block weapon's attack power for its level and stage, added on top of the base; a new level replaces it.</summary>
public sealed class LevelModifier : IModifier<float>
{
    private readonly float _value;

    public LevelModifier(float value)
    {
        _value = value;
    }

    public ModifierType ModifierType => ModifierType.Flat;

    public bool NeedReplace => true;

    public void Modify(ref float stat) => stat += _value;
}

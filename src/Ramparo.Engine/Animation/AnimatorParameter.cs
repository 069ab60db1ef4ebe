namespace Ramparo.Engine.Animation;

/// <summary>A parameter a controller declares: its name, the name's hash, its kind and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}

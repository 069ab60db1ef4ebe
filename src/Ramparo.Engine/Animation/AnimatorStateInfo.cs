namespace Ramparo.Engine.Animation;

/// <summary>
/// Where a layer's state is: its name, the normalised time of its clip (its whole part counts
/// finished loops) and the clip's length in seconds.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}

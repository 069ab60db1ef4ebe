namespace Ramparo.Engine.Scenes;

/// <summary>Routine yield: wait until the predicate holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

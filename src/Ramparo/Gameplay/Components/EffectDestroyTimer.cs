using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>Takes a one-shot effect down by itself: its object is destroyed after <see cref="_timeToDestroy"/> seconds of scaled game time from its first frame.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The effect's own field name, as its templates set it.")]
public sealed class EffectDestroyTimer : Behaviour
{
    public float _timeToDestroy;

    protected override void Start() => StartRoutine(DestroyAfterDelay());

    private IEnumerator DestroyAfterDelay()
    {
        yield return new WaitForSeconds(_timeToDestroy);
        GameObject.Destroy();
    }
}

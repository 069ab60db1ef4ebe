using System.Collections;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>The push of a block-destroyed effect: its area effector acts only for the first <see cref="destroyTime"/> seconds of scaled time.</summary>
public sealed class BlockDestroyedEffectArea : Behaviour
{
    /// <summary>Seconds of scaled time the push lasts.</summary>
    public float destroyTime = 0.5f;

    private AreaEffector2D _areaEffector2D = null!;

    protected override void Start()
    {
        _areaEffector2D = GetComponent<AreaEffector2D>()
            ?? throw new InvalidOperationException($"The block-destroyed effect '{Name}' has no area effector on its object.");
        StartRoutine(EndPush());
    }

    private IEnumerator EndPush()
    {
        yield return new WaitForSeconds(destroyTime);
        _areaEffector2D.Enabled = false;
    }
}

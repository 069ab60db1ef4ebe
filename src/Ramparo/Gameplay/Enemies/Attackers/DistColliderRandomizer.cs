using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>Shifts a collider sideways by a random amount once, before the first frame, so enemies of one kind do not stand in step.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy variants set them.")]
public sealed class DistColliderRandomizer : Behaviour
{
    [Inject] private readonly IRandomService _random = null!;

    /// <summary>The collider's transform to shift.</summary>
    public Transform _colliderTrans = null!;

    /// <summary>The largest shift either way.</summary>
    public float _randomizeValue;

    protected override void Start() =>
        _colliderTrans.LocalPosition = new Vector2(_random.Range(-_randomizeValue, _randomizeValue), _colliderTrans.LocalPosition.Y);
}

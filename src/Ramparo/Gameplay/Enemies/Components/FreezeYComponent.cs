using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>
/// Holds some enemies at the height they were placed: by chance a body's y position (and rotation)
/// is frozen; once the player is gone it is released again, unless the chance was above certain.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class FreezeYComponent : Component
{
    [Inject] private readonly IRandomService _random = null!;

    /// <summary>Chance of freezing, 0 to 1; above 1 the body is frozen and never released.</summary>
    public float _freezeProbability;

    public Rigidbody2D? _rigidbody;

    /// <summary>
    /// Stores <paramref name="probability"/> and, when the object has a body and the chance comes up
    /// (<paramref name="probability"/> ≥ a uniform draw in [0, 1]), freezes its y position and rotation.
    /// </summary>
    public void SetProbability(float probability)
    {
        _freezeProbability = probability;
        _rigidbody = GetComponent<Rigidbody2D>();
        if (_rigidbody != null && probability >= _random.Value())
            _rigidbody.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Releases the y position (rotation stays frozen) unless the stored chance is above 1.</summary>
    public void Refreeze()
    {
        if (_rigidbody != null && _freezeProbability <= 1f)
            _rigidbody.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }
}

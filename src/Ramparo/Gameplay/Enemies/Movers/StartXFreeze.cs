using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>Holds a new body's x position for a moment after it appears (it may still fall), then lets it walk.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class StartXFreeze : Behaviour
{
    /// <summary>Seconds of game time the x position is held.</summary>
    public float _freezeDuration;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null)
            throw new InvalidOperationException($"'{Name}' has no body whose start to hold.");
        StartRoutine(Freeze(body));
    }

    private IEnumerator Freeze(Rigidbody2D body)
    {
        body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        yield return new WaitForSeconds(_freezeDuration);
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }
}

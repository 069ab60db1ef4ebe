/*
 * Wraps one headless host per instance, so tests share no physics state. Box and Circle build on
 * Place, which creates the object and its optional body before the collider is added. Nothing
 * moves until Steps or Seconds ticks the host.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Physics;

/// <summary>A headless host with helpers to place bodies and colliders and to step exact physics time.</summary>
internal sealed class PhysicsFixture
{
    public GameHost Host { get; } = new(new TestSink());
    public PhysicsWorld2D World => Host.Physics2D;
    public Scene Scene => Host.Scenes.ActiveScene;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(GameTime.DefaultFixedDeltaTime);
    }

    /// <summary>
    /// Rounds because the float quotient may fall just below a whole number; at 0.02 s per step,
    /// 1.5 s must give 75 steps, not 74.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / GameTime.DefaultFixedDeltaTime));

    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, float angle = 0f, int layer = 0)
    {
        var go = Place(name, position, angle, layer, body);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public CircleCollider2D Circle(string name, Vector2 position, float radius, RigidbodyType2D? body = null, int layer = 0)
    {
        var go = Place(name, position, 0f, layer, body);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    public GameObject Place(string name, Vector2 position, float angle = 0f, int layer = 0, RigidbodyType2D? body = null)
    {
        var go = new GameObject(name, Scene) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.Rotation = angle;
        // With null no Rigidbody2D is added, and a collider on the object then acts as static.
        if (body is { } type)
            go.AddComponent<Rigidbody2D>().BodyType = type;
        return go;
    }
}

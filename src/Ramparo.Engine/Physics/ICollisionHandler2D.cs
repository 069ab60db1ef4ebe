namespace Ramparo.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a solid collider on its object (or on the body
/// it belongs to) starts, keeps and stops touching another. Callbacks run after each physics step,
/// enter before stay before exit per pair; implement only the ones you need.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    void OnCollisionStay2D(Collision2D collision)
    {
    }

    void OnCollisionExit2D(Collision2D collision)
    {
    }
}

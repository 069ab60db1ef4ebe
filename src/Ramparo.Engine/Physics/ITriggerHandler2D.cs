namespace Ramparo.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a collider overlaps a trigger, where either of
/// the two is on its object (or on the body it belongs to). Callbacks run after each physics step;
/// implement only the ones you need.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    void OnTriggerStay2D(Collider2D other)
    {
    }

    void OnTriggerExit2D(Collider2D other)
    {
    }
}

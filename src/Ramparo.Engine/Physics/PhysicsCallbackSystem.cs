using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Physics;

/// <summary>Delivers the contact callbacks of the step that just ran.</summary>
internal sealed class PhysicsCallbackSystem(PhysicsWorld2D world) : ILoopSystem
{
    public void Run(GameTime time) => world.Contacts.Dispatch();
}

using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Physics;

/// <summary>Steps the physics world once per fixed step.</summary>
internal sealed class PhysicsStepSystem(PhysicsWorld2D world) : ILoopSystem
{
    public void Run(GameTime time) => world.Step(time.FixedDeltaTime);
}

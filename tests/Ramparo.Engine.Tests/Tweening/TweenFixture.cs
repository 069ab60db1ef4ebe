using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

/// <summary>A host with a tween runner and a scene; any reported fault fails the test.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        Host = new GameHost(new FailingSink());
        Tweens = new Tweens(Host, new RandomService(7));
        Scene = Host.Scenes.ActiveScene;
    }

    public GameHost Host { get; }
    public Tweens Tweens { get; }
    public Scene Scene { get; }

    public GameObject Object(string name = "Object") => new(name, Scene);

    /// <summary>Ticks frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float dt = 0.1f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
            Host.Tick(dt);
    }

    private sealed class FailingSink : IExceptionSink
    {
        public void Report(Exception exception) => throw new Xunit.Sdk.XunitException("Loop reported: " + exception);
    }
}

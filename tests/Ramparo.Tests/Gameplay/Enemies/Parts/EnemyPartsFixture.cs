using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>
/// A headless host with the game's physics layers, a static ground at y 0, tweens and draws the test
/// sets (<see cref="Draw"/>). Frames are 0.01 s.
/// </summary>
internal sealed class EnemyPartsFixture : IDisposable
{
    public const float FrameSeconds = 0.01f;

    private readonly ProjectContext _project;

    /// <param name="random">The draws the parts get; <see cref="Draw"/> when none is given.</param>
    /// <param name="bind">More bindings of the project container, for the parts under test.</param>
    public EnemyPartsFixture(IRandomService? random = null, Action<Bindings>? bind = null)
    {
        Host = new GameHost(Sink);
        GamePhysicsLayers.Apply(Host.Physics2D.Layers);
        Host.Physics2D.Gravity = new Vector2(0f, -9.81f);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(random ?? Draw);
            b.Bind<IEngineConsole>().FromInstance(Console);
            b.Bind<Tweens>();
            bind?.Invoke(b);
        }));
        Host.Enter();
        Scene = Host.Scenes.ActiveScene;
        var ground = new GameObject("Ground", Scene);
        ground.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100f, 1f);
        box.Offset = new Vector2(0f, -0.5f);
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public Scene Scene { get; }
    public ScriptedDraw Draw { get; } = new();
    public RecordingConsole Console { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public DiContainer Container => _project.Container;

    public int Layer(string name) => Host.Physics2D.Layers.Layer(name);

    /// <summary>A hittable target with 10 health at <paramref name="position"/>.</summary>
    public TestTarget Target(string name, Vector2 position = default)
    {
        var target = Container.Instantiate(new TestTarget.Template(name)).GetComponent<TestTarget>()!;
        target.Transform.Position = position;
        target.InitHealth(10f);
        return target;
    }

    /// <summary>A new inactive object; the test adds its parts, injects them and activates it.</summary>
    public GameObject Inactive(string name)
    {
        var go = new GameObject(name, Scene);
        go.SetActive(false);
        return go;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    public void Dispose()
    {
        _project.Dispose();
        Assert.Empty(Sink.Reported);
    }

    /// <summary>Unit draws give <see cref="Next"/>, float ranges their middle; nothing else is expected.</summary>
    internal sealed class ScriptedDraw : IRandomService
    {
        public float Next { get; set; }

        public float Value() => Next;

        public int Range(int min, int max) => throw new InvalidOperationException("No integer draw is expected.");

        public float Range(float min, float max) => (min + max) * 0.5f;

        public Vector2 InsideUnitCircle() => throw new InvalidOperationException("No circle draw is expected.");
    }
}

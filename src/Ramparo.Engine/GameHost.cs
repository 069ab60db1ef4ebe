using Ramparo.Engine.Animation;
using Ramparo.Engine.Async;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine;

/// <summary>
/// The engine's root: time, scenes, waits and the frame loop. One <see cref="Tick"/> per frame runs
/// input, the fixed steps (physics-step waits, FixedUpdate, physics), frame continuations and
/// waits, Update and routines, tweens, animation, LateUpdate, pre-render, the destroy queue and
/// scene unloads, and finally drawing.
/// </summary>
public sealed class GameHost
{
    private readonly MainLoopContext _context;
    private readonly Waits _waits;
    private readonly Dictionary<LoopPhase, List<(int Order, ILoopSystem System)>> _systems = [];
    private double _accumulator;
    private PhysicsWorld2D? _physics2D;

    public GameHost(IExceptionSink? sink = null)
    {
        Sink = sink ?? new LoggingExceptionSink(new StandardEngineConsole());
        Time = new GameTime();
        _context = new MainLoopContext(Sink);
        _context.Enter();
        _waits = new Waits(Time);
        Runner = new ComponentRunner(Sink);
        Destroyer = new Destroyer(Runner, Time);
        Routines = new RoutineRunner(Time, Sink);
        Scenes = new SceneManager(this);
        foreach (var phase in Enum.GetValues<LoopPhase>())
            _systems[phase] = [];
        Audio = new AudioSystem();
        Animators = new AnimatorWorld(Sink);
        AddSystem(LoopPhase.PreRender, Audio, int.MaxValue);
        AddSystem(LoopPhase.Animation, Animators);
        AddSystem(LoopPhase.Animation, Particles, int.MaxValue);
    }

    public GameTime Time { get; }
    public SceneManager Scenes { get; }

    /// <summary>The game asked to quit; the executable ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }
    public IWaits Waits => _waits;
    public IExceptionSink Sink { get; }

    /// <summary>Screen, sorting layers, cameras and renderers: what the Draw phase draws.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>The 2D physics world, made on first use; it steps in the physics phase.</summary>
    public PhysicsWorld2D Physics2D => _physics2D ??= new PhysicsWorld2D(this);

    /// <summary>Enabled animators and clip players, stepped in the animation phase before particles.</summary>
    public AnimatorWorld Animators { get; }

    /// <summary>Live particle systems, stepped after animators.</summary>
    public ParticleWorld Particles { get; } = new();

    /// <summary>Audio sources' clock and the sound backend (silent until a device's is installed).</summary>
    public AudioSystem Audio { get; }

    /// <summary>The live canvases: what the interface's layout, input and drawing work on.</summary>
    public UiWorld Ui { get; } = new();

    /// <summary>Upper bound of fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal ComponentRunner Runner { get; }
    internal Destroyer Destroyer { get; }
    internal RoutineRunner Routines { get; }
    internal int PendingWaitCount => _waits.PendingCount;

    /// <summary>
    /// Makes the calling thread the loop's thread, with the loop's synchronisation context. Tick does
    /// this itself; call it before starting flows outside a frame (start-up code, tests), so their
    /// continuations come back to the loop.
    /// </summary>
    public void Enter() => _context.Enter();

    /// <summary>Asks the executable to quit once the running frame is done.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Adds a system to a phase; lower order runs first, equal orders in the order added.</summary>
    public void AddSystem(LoopPhase phase, ILoopSystem system, int order = 0)
    {
        var list = _systems[phase];
        int i = list.Count;
        while (i > 0 && list[i - 1].Order > order)
            i--;
        list.Insert(i, (order, system));
    }

    public void RemoveSystem(LoopPhase phase, ILoopSystem system) =>
        _systems[phase].RemoveAll(s => ReferenceEquals(s.System, system));

    /// <summary>Builds a template's tree under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null, Action<GameObject>? beforeActivate = null) =>
        Instantiate(template, parent is null ? Scenes.ActiveScene : parent.GameObject.Scene, parent, beforeActivate);

    public GameObject Instantiate(ObjectTemplate template, Scene scene, Transform? parent = null, Action<GameObject>? beforeActivate = null)
    {
        var root = new GameObject(template.Name + " (Clone)", scene);
        root.SetActive(false);
        if (parent is not null)
            root.Transform.SetParent(parent, false);
        try
        {
            template.Build(root);
            beforeActivate?.Invoke(root);
        }
        catch
        {
            // A template that cannot be built or filled leaves nothing half-made in the scene.
            root.DestroyImmediate();
            throw;
        }
        if (template.StartsActive)
            root.SetActive(true);
        return root;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Tick(float unscaledDelta)
    {
        Enter();
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = unscaledDelta;
        t.UnscaledTime += unscaledDelta;
        t.DeltaTime = MathF.Min(unscaledDelta, t.MaximumDeltaTime) * t.TimeScale;
        t.Time += t.DeltaTime;

        Run(LoopPhase.Input);
        FixedSteps();

        Scenes.ProcessLoads();
        _context.Drain();
        _waits.TickFrame();

        Runner.RunUpdate();
        Run(LoopPhase.Update);
        Routines.Run();
        Run(LoopPhase.Tweens);
        Run(LoopPhase.Animation);
        Runner.RunLateUpdate();
        Run(LoopPhase.LateUpdate);
        Run(LoopPhase.PreRender);

        Destroyer.Flush();
        Scenes.ProcessUnloads();

        Run(LoopPhase.Draw);
    }

    private void FixedSteps()
    {
        var t = Time;
        _accumulator += t.DeltaTime;
        int steps = 0;
        double step = t.FixedDeltaTime;
        while (_accumulator >= step - 1e-7)
        {
            if (steps++ == MaxFixedStepsPerFrame)
            {
                _accumulator = 0;
                break;
            }
            _accumulator -= step;
            t.InFixedStep = true;
            t.FixedStepCount++;
            t.FixedTime += step;
            _waits.TickPhysics();
            Runner.RunFixedUpdate();
            Run(LoopPhase.FixedUpdate);
            Run(LoopPhase.Physics);
            Run(LoopPhase.AfterPhysics);
            t.InFixedStep = false;
        }
    }

    private void Run(LoopPhase phase)
    {
        var list = _systems[phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].System.Run(Time);
            }
            catch (Exception e)
            {
                Sink.Report(e);
            }
        }
    }
}

/*
 * Pins down when the hooks of a behaviour run, from waking to destruction. Recorder writes each
 * hook as "name.hook" into a list, and the tests compare that list with the expected order after
 * one or more calls to Tick. Recorders made through Make share the _log field, so entries of
 * several objects interleave in true call order. Tests often clear the list first, so that waking
 * does not mix with what the frame adds.
 */
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; set; } = [];
        /// <summary>
        /// Runs inside Update, after the entry is logged, which lets a test act in the middle of a
        /// frame.
        /// </summary>
        public Action? OnUpdate { get; set; }
        protected override void Awake() => Log.Add($"{Name}.Awake");
        protected override void OnEnable() => Log.Add($"{Name}.OnEnable");
        protected override void Start() => Log.Add($"{Name}.Start");
        protected override void Update()
        {
            Log.Add($"{Name}.Update");
            OnUpdate?.Invoke();
        }
        protected override void FixedUpdate() => Log.Add($"{Name}.FixedUpdate");
        protected override void LateUpdate() => Log.Add($"{Name}.LateUpdate");
        protected override void OnDisable() => Log.Add($"{Name}.OnDisable");
        protected override void OnDestroy() => Log.Add($"{Name}.OnDestroy");
    }

    private readonly GameHost _host = new(new TestSink());
    private readonly List<string> _log = [];

    private Recorder Make(string name, Transform? parent = null)
    {
        var go = parent is null ? _host.Scenes.ActiveScene.CreateObject(name) : new GameObject(name, parent);
        // Adding the component can call Awake at once, so the shared list must already be set by
        // the initializer; otherwise the first entries would go to the recorder's private list.
        return go.AddComponent(new Recorder { Log = _log });
    }

    [Fact]
    public void A_frame_runs_hooks_in_order_and_start_comes_once_before_the_first_update()
    {
        Make("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], _log);
        _log.Clear();

        _host.Tick(0.02f);
        _host.Tick(0.02f);

        // Start appears once, ahead of even the first FixedUpdate. Each 0.02 s tick yields one
        // fixed step here.
        Assert.Equal(
            ["A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"],
            _log);
    }

    [Fact]
    public void Awake_waits_for_first_activation_and_deactivating_a_parent_disables_children()
    {
        var parent = _host.Scenes.ActiveScene.CreateObject("P");
        parent.SetActive(false);
        // Awake is held back because the new child is inactive in the hierarchy from the start.
        Make("C", parent.Transform);
        Assert.Empty(_log);

        parent.SetActive(true);
        Assert.Equal(["C.Awake", "C.OnEnable"], _log);

        _log.Clear();
        parent.SetActive(false);
        Assert.Equal(["C.OnDisable"], _log);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag alone, which is why reactivating the
        // parent is enough to bring it back.
        Assert.True(parent.Transform.GetChild(0).GameObject.ActiveSelf);

        _log.Clear();
        _host.Tick(0.02f);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_disabled_behaviour_is_awake_but_never_started_until_enabled()
    {
        var r = Make("A");
        // Make has already run Awake and OnEnable, so this logs OnDisable before any tick could
        // call Start.
        r.Enabled = false;
        _host.Tick(0.02f);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable"], _log);

        _log.Clear();
        r.Enabled = true;
        _host.Tick(0.02f);
        Assert.Equal(["A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], _log);
    }

    [Fact]
    public void Objects_made_during_update_start_the_same_frame_before_late_update_and_update_next_frame()
    {
        var maker = Make("Maker");
        bool made = false;
        maker.OnUpdate = () =>
        {
            // Maker updates in every frame; without this guard the second tick would make another
            // object.
            if (made)
                return;
            made = true;
            Make("New");
        };
        _host.Tick(0.02f);
        _log.RemoveAll(s => s.StartsWith("Maker", StringComparison.Ordinal));
        // The new object comes too late for this frame's FixedUpdate and Update, but Start is
        // still called in time for LateUpdate.
        Assert.Equal(["New.Awake", "New.OnEnable", "New.Start", "New.LateUpdate"], _log);

        _log.Clear();
        _host.Tick(0.02f);
        Assert.Contains("New.Update", _log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_equals_null()
    {
        var a = Make("A");
        var b = Make("B");
        a.OnUpdate = () => b.GameObject.Destroy();
        _host.Tick(0.02f);

        // B was updated in the frame it was destroyed (it is after A), then went at the end.
        Assert.Contains("B.Update", _log);
        Assert.Equal(["B.OnDisable", "B.OnDestroy"], _log.TakeLast(2));
        Assert.True(b.IsDestroyed);
        // Equality is overloaded: the C# reference is still valid, which is why members of b can
        // be read below, yet a destroyed object compares equal to null.
        Assert.True(b == null);
        Assert.True(b!.GameObject == null);
        Assert.False(b);
        Assert.True(b.DestroyCancellationToken.IsCancellationRequested);
        Assert.DoesNotContain(_host.Scenes.ActiveScene.RootObjects, o => o.Name == "B");

        _log.Clear();
        _host.Tick(0.02f);
        Assert.DoesNotContain(_log, s => s.StartsWith('B'));
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_first_and_a_doomed_object_still_finishes_its_frame()
    {
        var p = Make("P");
        Make("C", p.Transform);
        var temp = Make("T");
        // Destruction is requested before the first tick, so even Start still has to run for T.
        temp.GameObject.Destroy();
        p.GameObject.Destroy();
        _log.Clear();
        _host.Tick(0.02f);

        // Except removes the fixed step from the comparison. It also works as a set, so each hook
        // is listed once, in order of first appearance.
        Assert.Equal(["T.Start", "T.Update", "T.LateUpdate", "T.OnDisable", "T.OnDestroy"], _log.Where(s => s.StartsWith('T')).Except(["T.FixedUpdate"]));
        int child = _log.IndexOf("C.OnDestroy"), parent = _log.IndexOf("P.OnDestroy");
        // IndexOf gives -1 for a missing entry, so the first test makes sure the child was
        // destroyed at all.
        Assert.True(child >= 0 && parent > child, string.Join(", ", _log));
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time_and_immediate_destroy_is_at_once()
    {
        var a = Make("A");
        a.GameObject.Destroy(0.1f);
        _host.Tick(0.05f);
        Assert.False(a.IsDestroyed);
        // 0.05 + 0.05 reaches the 0.1 s delay, so the object goes within this second tick.
        _host.Tick(0.05f);
        Assert.True(a.IsDestroyed);

        var b = Make("B");
        b.GameObject.DestroyImmediate();
        Assert.True(b == null);
    }

    [Fact]
    public void Removing_one_component_leaves_the_object()
    {
        var a = Make("A");
        // Called on the component and not on its GameObject, so only the component goes.
        a.Destroy();
        _host.Tick(0.02f);
        Assert.True(a == null);
        Assert.False(a!.GameObject.IsDestroyed);
        Assert.Null(a.GameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void Adding_a_component_at_run_time_to_an_active_object_wakes_it_at_once()
    {
        var go = _host.Scenes.ActiveScene.CreateObject("Late");
        // A tick first puts the object past its opening frame, so the wake-up below cannot come
        // from frame processing.
        _host.Tick(0.02f);
        go.AddComponent(new Recorder { Log = _log });
        Assert.Equal(["Late.Awake", "Late.OnEnable"], _log);
    }

    [Fact]
    public void An_exception_in_one_hook_is_reported_and_the_frame_goes_on()
    {
        var errors = new List<Exception>();
        // A separate host is needed so that the exception lands in a list this test can read.
        var host = new GameHost(new ListSink(errors));
        var go = host.Scenes.ActiveScene.CreateObject("A");
        var log = new List<string>();
        go.AddComponent(new Recorder { Log = log, OnUpdate = () => throw new InvalidOperationException("boom") });
        go.AddComponent(new Recorder { Log = log });
        host.Tick(0.02f);
        Assert.Single(errors);
        // Both recorders sit on the same object. A count of 2 shows that the throwing one also
        // carried on to LateUpdate.
        Assert.Equal(2, log.Count(s => s == "A.LateUpdate"));
    }

    private sealed class ListSink(List<Exception> errors) : IExceptionSink
    {
        public void Report(Exception exception) => errors.Add(exception);
    }
}

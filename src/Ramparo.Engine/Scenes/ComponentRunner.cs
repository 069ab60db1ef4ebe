/*
 * Drives component life-cycle hooks from four slot lists, one per frame hook and one for pending
 * starts. Refresh compares the state a component should have with its Live flag, then lists it and
 * runs OnEnable, or unlists it and runs OnDisable; Retire does the final removal for Destroyer.
 * The three frame passes run RunStarts first, then walk their own list by index and close the
 * holes that removals left. Hooks can re-enter Refresh, so Awoken, Live and Started are set before
 * the hooks they belong to.
 */
using System.Reflection;

namespace Ramparo.Engine.Scenes;

/// <summary>
/// Keeps the lists of live components per frame hook and runs them. A component is live while its
/// object is active in the hierarchy and it is enabled; only components that override a hook are
/// listed for it, so idle components cost nothing per frame.
/// </summary>
internal sealed class ComponentRunner(IExceptionSink sink)
{
    /// <summary>
    /// Each value indexes Component.Slots, where a list keeps the component's position, so two
    /// lists must not share a number.
    /// </summary>
    private const int UpdateSlot = 0, FixedSlot = 1, LateSlot = 2, StartSlot = 3;
    private static readonly Dictionary<Type, HookMask> Masks = [];

    private readonly SlotList _update = new(UpdateSlot);
    private readonly SlotList _fixed = new(FixedSlot);
    private readonly SlotList _late = new(LateSlot);
    private readonly SlotList _pendingStart = new(StartSlot);

    public int LiveUpdateCount => _update.Count;

    /// <summary>Brings a component's state in line with its object: awake, enabled, listed.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed)
            return;
        var go = c.GameObject;
        if (go.ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.InvokeAwake());
            // Awake may have destroyed the component or deactivated its object, in which case it
            // must not be enabled.
            if (c.IsDestroyed || !go.ActiveInHierarchy)
                return;
        }
        bool shouldLive = go.ActiveInHierarchy && c.EnabledFlag && c.Awoken && !c.IsDestroyed;
        if (shouldLive == c.Live)
            return;
        // Stored before the hooks run; a nested Refresh with nothing new to do then stops at the
        // comparison above.
        c.Live = shouldLive;
        if (shouldLive)
        {
            var mask = MaskOf(c.GetType());
            if ((mask & HookMask.Update) != 0) _update.Add(c);
            if ((mask & HookMask.Fixed) != 0) _fixed.Add(c);
            if ((mask & HookMask.Late) != 0) _late.Add(c);
            // A component disabled before its Start was unlisted, so it queues again here when it
            // is next enabled.
            if (!c.Started) _pendingStart.Add(c);
            Guard(c, static x => x.InvokeOnEnable());
        }
        else
        {
            Unlist(c);
            Guard(c, static x => x.InvokeOnDisable());
        }
    }

    /// <summary>Takes a component out of every list and runs OnDisable/OnDestroy as due.</summary>
    public void Retire(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            Unlist(c);
            Guard(c, static x => x.InvokeOnDisable());
        }
        c.StopRoutinesOnDeactivate();
        if (c.Awoken)
            Guard(c, static x => x.InvokeOnDestroy());
        // The hooks may have listed the component again through Refresh, as Destroyer marks it
        // destroyed only after this returns.
        Unlist(c);
    }

    public void RunStarts()
    {
        // Starting may enable more components; they are appended and started in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c is null || c.Started || !c.Live)
                continue;
            c.Started = true;
            Guard(c, static x => x.InvokeStart());
        }
        _pendingStart.Clear();
    }

    public void RunFixedUpdate()
    {
        RunStarts();
        // The count is fixed up front, so a component enabled by a hook in this pass waits for the
        // next one.
        int n = _fixed.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _fixed[i];
            if (c is not null && c.Live && c.Started)
                Guard(c, static x => x.InvokeFixedUpdate());
        }
        _fixed.Compact();
    }

    public void RunUpdate()
    {
        RunStarts();
        int n = _update.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _update[i];
            if (c is not null && c.Live && c.Started)
                Guard(c, static x => x.InvokeUpdate());
        }
        _update.Compact();
    }

    public void RunLateUpdate()
    {
        // Components enabled since the last pass get their Start here, so it comes before their
        // first LateUpdate.
        RunStarts();
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _late[i];
            if (c is not null && c.Live && c.Started)
                Guard(c, static x => x.InvokeLateUpdate());
        }
        _late.Compact();
    }

    private void Unlist(Component c)
    {
        _update.Remove(c);
        _fixed.Remove(c);
        _late.Remove(c);
        _pendingStart.Remove(c);
    }

    /// <summary>
    /// A throwing hook is reported and swallowed here, so one component's exception does not end
    /// the pass for the others.
    /// </summary>
    private void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            sink.Report(e);
        }
    }

    private static HookMask MaskOf(Type type)
    {
        // The cache is static and so shared by runners, hence the lock; reflection runs once per
        // type.
        lock (Masks)
        {
            if (Masks.TryGetValue(type, out var mask))
                return mask;
            mask = HookMask.None;
            if (Overrides(type, "Update")) mask |= HookMask.Update;
            if (Overrides(type, "FixedUpdate")) mask |= HookMask.Fixed;
            if (Overrides(type, "LateUpdate")) mask |= HookMask.Late;
            Masks[type] = mask;
            return mask;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // Counts only a real override of Component's virtual method: an inherited one is declared
        // by Component itself, and a same-named method that merely hides it has its base
        // definition in the derived type.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    [Flags]
    private enum HookMask
    {
        None = 0,
        Update = 1,
        Fixed = 2,
        Late = 4,
    }

    /// <summary>An ordered list with O(1) removal: removed slots go null and are compacted after a pass.</summary>
    private sealed class SlotList(int slot)
    {
        private Component?[] _items = new Component?[64];
        private int _holes;

        /// <summary>
        /// Includes the null holes left by Remove until Compact or Clear runs.
        /// </summary>
        public int Count { get; private set; }
        public Component? this[int i] => _items[i];

        public void Add(Component c)
        {
            if (c.Slots[slot] >= 0)
                return;
            if (Count == _items.Length)
                Array.Resize(ref _items, _items.Length * 2);
            c.Slots[slot] = Count;
            _items[Count++] = c;
        }

        public void Remove(Component c)
        {
            int i = c.Slots[slot];
            if (i < 0)
                return;
            // Later items keep their index, so a pass that is walking the list neither skips nor
            // repeats one.
            _items[i] = null;
            c.Slots[slot] = -1;
            _holes++;
        }

        public void Compact()
        {
            if (_holes == 0)
                return;
            int w = 0;
            // Slides survivors down in order: [A, null, C] becomes [A, C, null], C's slot goes
            // from 2 to 1 and Count from 3 to 2.
            for (int r = 0; r < Count; r++)
            {
                var c = _items[r];
                if (c is null)
                    continue;
                c.Slots[slot] = w;
                _items[w++] = c;
            }
            Array.Clear(_items, w, Count - w);
            Count = w;
            _holes = 0;
        }

        public void Clear()
        {
            for (int i = 0; i < Count; i++)
                if (_items[i] is { } c)
                    c.Slots[slot] = -1;
            Array.Clear(_items, 0, Count);
            Count = 0;
            _holes = 0;
        }
    }
}

namespace Ramparo.Engine.Scenes;

/// <summary>
/// The destroy queue: objects and components destroyed during a frame go at its end; delayed
/// destroys wait for their scaled time first.
/// </summary>
internal sealed class Destroyer(ComponentRunner runner, GameTime time)
{
    private readonly List<(EngineObject Target, double At)> _delayed = [];
    private readonly List<EngineObject> _queue = [];
    private readonly List<EngineObject> _draining = [];

    public void Queue(EngineObject target, float seconds)
    {
        if (target.IsDestroyed)
            return;
        if (seconds > 0f)
        {
            _delayed.Add((target, time.Time + seconds));
            return;
        }
        if (target is GameObject go)
        {
            if (go.DestroyQueued)
                return;
            go.DestroyQueued = true;
        }
        _queue.Add(target);
    }

    /// <summary>Runs at the end of the frame.</summary>
    public void Flush()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At <= time.Time)
            {
                Queue(_delayed[i].Target, 0f);
                _delayed.RemoveAt(i);
            }
        }
        // OnDestroy hooks may destroy more; keep draining until quiet.
        while (_queue.Count > 0)
        {
            _draining.AddRange(_queue);
            _queue.Clear();
            foreach (var o in _draining)
                DestroyNow(o);
            _draining.Clear();
        }
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        // Children first, deepest first, as their parent still exists for their OnDestroy.
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            DestroyObject(children[i].GameObject);
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            DestroyComponent(comps[i], removeFromObject: false);
        if (go.Transform.Parent is not null)
            go.Transform.DetachFromParent();
        else
            go.Scene.RemoveRoot(go);
        go.MarkDestroyed();
    }

    private void DestroyComponent(Component c, bool removeFromObject = true)
    {
        if (c.IsDestroyed)
            return;
        runner.Retire(c);
        c.MarkDestroyed();
        if (removeFromObject)
            c.GameObject.RemoveComponent(c);
    }
}

using System.Collections;

namespace Ramparo.Engine.Scenes;

/// <summary>
/// A component with an enabled switch and frame-stepped routines. A routine is an iterator that
/// yields <c>null</c> for the next frame, a <see cref="WaitForSeconds"/> (scaled time), a
/// <see cref="WaitForSecondsRealtime"/>, a <see cref="WaitUntil"/> or another iterator to run nested.
/// Routines stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private List<Routine>? _routines;

    public bool Enabled
    {
        get => EnabledFlag;
        set => EnabledFlag = value;
    }

    public Routine StartRoutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine started on inactive object '{GameObject.Name}'.");
        var r = new Routine(this, routine, Host.Time.FrameCount);
        (_routines ??= []).Add(r);
        // The body runs at once up to its first yield, then once a frame from the next frame on.
        if (r.Step(Host.Time))
            Host.Routines.Add(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
        _routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        foreach (var r in _routines)
            r.Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal override void StopRoutinesOnDeactivate() => StopAllRoutines();
}

using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// How far the boss moved sideways since its last movement step, which sets the speed of its walk
/// animation. It measures from its creation on; the clips may pause and restart it by name.
/// </summary>
public sealed class BossDistanceDeltaChecker : Behaviour
{
    private float _lastHorizontalPos;
    private bool _isLegsAnimated;

    /// <summary>The x moved since the last call (0 while paused), and the current x kept for the next.</summary>
    public float GetDistanceDelta()
    {
        if (!_isLegsAnimated)
            return 0f;
        float x = Transform.Position.X;
        float delta = x - _lastHorizontalPos;
        _lastHorizontalPos = x;
        return delta;
    }

    /// <summary>Measures again from the current x.</summary>
    public void StartLegsAnimate()
    {
        _lastHorizontalPos = Transform.Position.X;
        _isLegsAnimated = true;
    }

    /// <summary>Stops measuring; called by name from clip events, nothing in code calls it.</summary>
    public void PauseLegsAnimate() => _isLegsAnimated = false;

    protected override void Awake() => StartLegsAnimate();
}

/*
 * Moves a point along a straight line and adds one parabola per hop to its Y. SetUp must give the
 * height and hop count before the tween runs.
 */
using System.Numerics;

namespace Ramparo.Engine.Tweening;

/// <summary>Moves to the end point in <c>count</c> hops, each rising <c>power</c> above the straight line.</summary>
internal sealed class JumpTween : Tweener<Vector2>
{
    private float _power;
    private int _count;

    public void SetUp(float power, int count)
    {
        _power = power;
        _count = Math.Max(1, count);
    }

    private protected override void Startup()
    {
        if (!_startFixed)
            StartValue = _getter(_getOwner!);
        EndValue = _relative ? StartValue + _endSetting : _endSetting;
    }

    private protected override void Render(float time)
    {
        float t = EasedTime(time);
        float hop = t * _count;
        float f = hop - MathF.Floor(hop);
        // An ease that overshoots would otherwise begin another hop past the end.
        if (t >= 1f)
            f = 0f;
        var p = Vector2.Lerp(StartValue, EndValue, t);
        // The parabola peaks at f = 0.5, where 4 * 0.5 * 0.5 = 1 gives the full power.
        p.Y += _power * 4f * f * (1f - f);
        _setter(_setOwner!, p);
    }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override void ResetState()
    {
        base.ResetState();
        _power = 0f;
        _count = 0;
    }
}

using System.Numerics;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// Swings a value out by the punch and back to where it started: <c>vibrato</c> full swings, the
/// first reaching the whole punch, then fading to nothing at the end. Elasticity scales the swings
/// to the other side (0: only out and back, 1: as far the other way).
/// </summary>
internal sealed class PunchTween : Tweener<Vector2>
{
    private Vector2 _punch;
    private int _vibrato;
    private float _elasticity;

    public void SetUp(Vector2 punch, int vibrato, float elasticity)
    {
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Startup()
    {
        if (!_startFixed)
            StartValue = _getter(_getOwner!);
        EndValue = StartValue;
    }

    private protected override void Render(float time) =>
        _setter(_setOwner!, StartValue + _punch * Wave(EasedTime(time), _vibrato, _elasticity));

    /// <summary>The punch's shape over normalised time: 0 at both ends, 1 at the first peak.</summary>
    internal static float Wave(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        int halfSwings = 2 * vibrato;
        float firstPeak = 1f / (2f * halfSwings);
        float envelope = t <= firstPeak ? 1f : (1f - t) / (1f - firstPeak);
        float s = MathF.Sin(MathF.PI * halfSwings * t);
        if (s < 0f)
            s *= elasticity;
        return s * envelope;
    }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override void ResetState()
    {
        base.ResetState();
        _punch = Vector2.Zero;
        _vibrato = 0;
        _elasticity = 0f;
    }
}

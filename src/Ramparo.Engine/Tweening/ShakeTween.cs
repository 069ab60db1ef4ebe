using System.Numerics;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// Shakes a value around where it started and puts it back at the end. It moves between random
/// points, <c>vibrato</c> of them a second, each at most <c>randomness</c> degrees off the
/// direction opposite the last one, scaled per axis by the strength and, with fade-out, shrinking
/// towards the end; a shake along one axis swings its whole strength each way. The points are
/// drawn when the shake starts.
/// </summary>
internal sealed class ShakeTween : Tweener<Vector2>
{
    private Vector2[] _points = [];
    private int _count;
    private Vector2 _strength;
    private int _vibrato;
    private float _randomness;
    private bool _fadeOut;

    public void SetUp(Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    private protected override void Startup()
    {
        if (!_startFixed)
            StartValue = _getter(_getOwner!);
        EndValue = StartValue;
        int segments = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _count = segments + 1;
        if (_points.Length < _count)
            _points = new Vector2[_count];
        var random = Owner.Random;
        float angle = random.Range(0f, 360f);
        _points[0] = Vector2.Zero;
        for (int i = 1; i < segments; i++)
        {
            float fade = _fadeOut ? 1f - (float)i / segments : 1f;
            float rad = angle * MathF.PI / 180f;
            _points[i] = Direction(rad) * _strength * fade;
            angle += 180f + random.Range(-_randomness, _randomness);
        }
        _points[segments] = Vector2.Zero;
    }

    /// <summary>
    /// The way to the next point. A shake along one axis only (a rotation, say) goes the whole
    /// strength to the side the random direction leans, so no point falls near the start by chance.
    /// </summary>
    private Vector2 Direction(float rad)
    {
        var direction = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (_strength.Y == 0f)
            return new Vector2(direction.X >= 0f ? 1f : -1f, 0f);
        if (_strength.X == 0f)
            return new Vector2(0f, direction.Y >= 0f ? 1f : -1f);
        return direction;
    }

    private protected override void Render(float time)
    {
        float t = EasedTime(time);
        int segments = _count - 1;
        float x = Math.Clamp(t, 0f, 1f) * segments;
        int i = Math.Min((int)x, segments - 1);
        var offset = Vector2.Lerp(_points[i], _points[i + 1], x - i);
        _setter(_setOwner!, StartValue + offset);
    }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override void ResetState()
    {
        base.ResetState();
        _count = 0;
        _strength = Vector2.Zero;
    }
}

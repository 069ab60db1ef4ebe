using System.Numerics;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Extensions;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// One flying coin, gem or experience icon. It flies its own object to a counter in one of five
/// shapes, runs the finish callback when it arrives and destroys itself. Every tween is tied to
/// the icon's object: an icon destroyed early (its panel or scene went away) never arrives, and
/// its callback never runs. Positions and offsets are game-world units (<see cref="WorldPosition"/>);
/// flights run in game time.
/// </summary>
public sealed class FlyingCoinController : Behaviour
{
    /// <summary>Seconds the flight with jump waits before it moves.</summary>
    public float delay;

    /// <summary>The ease of the straight flights and of the lose scatter's way to the counter.</summary>
    public Ease ease = Ease.InQuad;

    /// <summary>The ease of the last leg of the flight without jump.</summary>
    public AnimationCurve flyEaseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The icon's canvas group, faded in by the flight without jump.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Seconds of a straight flight per world unit between its start and the counter.</summary>
    public float flightDuration;

    [Inject]
    private readonly Tweens _tweens = null!;

    [Inject]
    private readonly IRandomService _random = null!;

    private bool _finished;

    /// <summary>Places the icon at <paramref name="start"/> and flies it to the counter over distance × <see cref="flightDuration"/>.</summary>
    public void StartFlight(Vector2 start, Transform counter, Action? callback)
    {
        WorldPosition.Set(Transform, start);
        FlyToCounter(counter, FlightSeconds(counter), ease, 0f, callback);
    }

    /// <summary>The same as <see cref="StartFlight"/>, after <see cref="delay"/> seconds; the icon does not jump.</summary>
    public void StartFlightWithJump(Vector2 start, Transform counter, Action? callback)
    {
        WorldPosition.Set(Transform, start);
        FlyToCounter(counter, FlightSeconds(counter), ease, delay, callback);
    }

    /// <summary>
    /// From where the icon was made: a 0.5 s hop with a pop and a fade in, then back to its scale
    /// on the way to the counter, spinning all the way.
    /// </summary>
    public void StartFlightWithoutJump(Vector2 start, Transform counter, Action? callback)
    {
        _ = start;
        var here = WorldPosition.Get(Transform);
        float scale = Transform.LocalScale.X * _random.Range(0.9f, 1.1f);
        float flight = FlightSeconds(counter);
        var hop = here + new Vector2(_random.Range(-1f, 1f), _random.Range(-1.3f, -0.3f));
        float pop = _random.Range(1.1f, 1.4f);
        float spin = _random.Range(70, 200);

        var sequence = _tweens.Sequence();
        sequence.Append(_tweens.To(() => WorldPosition.Get(Transform), p => WorldPosition.Set(Transform, p), hop, 0.5f).SetEase(Ease.OutSine));
        sequence.Join(_tweens.Scale(Transform, scale * pop, 0.5f).From(new Vector2(scale * 0.7f)).SetEase(Ease.OutSine));
        if (canvasGroup != null)
            sequence.Join(_tweens.Fade(canvasGroup, 1f, 0.2f).From(0f).SetEase(Ease.InOutSine));
        sequence.Append(_tweens.Scale(Transform, scale, flight).SetEase(Ease.InSine));
        sequence.Join(ToCounter(counter, flight).SetEase(flyEaseCurve).OnComplete(() => Finish(callback)));
        sequence.Insert(0f, _tweens.Rotate(Transform, spin, flight + 0.5f).SetEase(Ease.Linear));
        sequence.SetLink(GameObject, counter.GameObject).OnKill(() => Abandon());
    }

    /// <summary>
    /// A won level's coin: from <paramref name="start"/> it grows to 0.8 and scatters to a point
    /// around <paramref name="holder"/> (x within ±<paramref name="xRange"/>, y from −half
    /// <paramref name="yRange"/> to <paramref name="yRange"/>) in 0.24 to 0.48 s, then dives to the
    /// counter in 0.15 to 0.35 s × <paramref name="durationFactor"/>. <paramref name="backing"/> is not used.
    /// </summary>
    public void StartWinFlightRandomly(Vector2 start, float xRange, float yRange, Transform counter, Transform holder, Action? callback, BaseWindow? backing, float durationFactor)
    {
        _ = backing;
        WorldPosition.Set(Transform, start);
        var offset = new Vector2(_random.Range(-xRange, xRange), _random.Range(-0.5f * yRange, yRange));
        _tweens.Scale(Transform, 0.8f, _random.Range(0.5f, 0.65f)).SetEase(Ease.OutBack).SetLink(GameObject);
        Scatter(holder, offset, _random.Range(0.3f, 0.6f) * 0.8f, Ease.OutCirc, () =>
            FlyToCounter(counter, _random.Range(0.15f, 0.35f) * durationFactor, Ease.InCubic, 0f, callback));
    }

    /// <summary>
    /// A lost attempt's coin: from <paramref name="start"/>, with <paramref name="backing"/> shown,
    /// it grows to 1 and scatters to a point within ±<paramref name="range"/> of
    /// <paramref name="holder"/> in 0.45 to 0.6 s × <paramref name="durationFactor"/>; leaving it
    /// hides the backing and flies to the counter in 0.2 to 0.6 s × the factor.
    /// </summary>
    public void StartLoseFlightRandomly(Vector2 start, float range, Transform counter, Transform holder, Action? callback, BaseWindow? backing, float durationFactor)
    {
        WorldPosition.Set(Transform, start);
        if (backing != null)
            backing.Show();
        var offset = new Vector2(_random.Range(-range, range), _random.Range(-range, range));
        _tweens.Scale(Transform, 1f, _random.Range(0.5f, 0.65f)).SetEase(Ease.OutBack).SetLink(GameObject);
        Scatter(holder, offset, _random.Range(0.45f, 0.6f) * durationFactor, Ease.OutCubic, () =>
        {
            if (backing != null)
                backing.Hide();
            FlyToCounter(counter, _random.Range(0.2f, 0.6f) * durationFactor, ease, 0f, callback);
        });
    }

    /// <summary>Seconds of a straight flight: the world distance to the counter now × <see cref="flightDuration"/>.</summary>
    private float FlightSeconds(Transform counter) =>
        Vector2.Distance(WorldPosition.Get(Transform), WorldPosition.Get(counter)) * flightDuration;

    private Tweener<Vector2> ToCounter(Transform counter, float seconds) =>
        _tweens.TweenMoveInTargetLocalSpace(Transform, counter, Vector2.Zero, seconds);

    private void FlyToCounter(Transform counter, float seconds, Ease flightEase, float wait, Action? callback) =>
        ToCounter(counter, seconds)
            .SetEase(flightEase)
            .SetDelay(wait)
            .OnComplete(() => Finish(callback))
            .OnKill(() => Abandon());

    /// <summary>
    /// The move to a point around the scatter holder. A holder that goes away before the icon
    /// gets there (a block of the tower destroyed) sends the icon on to the counter from where it is;
    /// an icon destroyed, or tweens stopped, ends there.
    /// </summary>
    private void Scatter(Transform holder, Vector2 offset, float seconds, Ease scatterEase, Action next)
    {
        bool arrived = false;
        _tweens.TweenMoveInTargetLocalSpace(Transform, holder, offset, seconds)
            .SetEase(scatterEase)
            .OnComplete(() =>
            {
                arrived = true;
                next();
            })
            .OnKill(() =>
            {
                if (!arrived && this != null && holder.GameObject == null)
                {
                    arrived = true;
                    next();
                }
            });
    }

    /// <summary>The icon arrived: the callback runs once, then the icon goes.</summary>
    private void Finish(Action? callback)
    {
        if (_finished)
            return;
        _finished = true;
        try
        {
            callback?.Invoke();
        }
        finally
        {
            GameObject.Destroy();
        }
    }

    /// <summary>
    /// The flight ended without arriving: its counter went away. The icon goes with it, and its
    /// callback never runs, so nothing it would have credited is credited.
    /// </summary>
    private void Abandon()
    {
        if (_finished || this == null)
            return;
        _finished = true;
        GameObject.Destroy();
    }
}

using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>
/// The loading screen's bar: its fill runs up to the boot's <see cref="LoadingProgress"/> at a
/// steady pace in real time, so a long step does not make it jump to the end at once.
/// </summary>
public sealed class LoadingProgressBar : Behaviour
{
    /// <summary>Fractions of the bar a second the fill moves at, at most.</summary>
    public const float Speed = 2.5f;

    public RectTransform fill = null!;

    private LoadingProgress? _progress;
    private GameTime? _time;
    private float _shown;

    /// <summary>The boot's progress and clock where the container has them (a test's interface may not).</summary>
    [Inject]
    private void Construct(LoadingProgress? progress = null, GameTime? time = null)
    {
        _progress ??= progress;
        _time = time;
    }

    /// <summary>Follows <paramref name="progress"/> by <paramref name="time"/>: for a bar made without a container.</summary>
    public void Follow(LoadingProgress progress, GameTime time)
    {
        _progress = progress;
        _time = time;
    }

    /// <summary>What the fill shows, from 0 to 1.</summary>
    public float Shown => _shown;

    protected override void Update()
    {
        if (_progress is null || _time is null)
            return;
        _shown = MathF.Min(_progress.Value, _shown + Speed * _time.UnscaledDeltaTime);
        fill.AnchorMax = new Vector2(_shown, 1f);
    }
}

/*
 * Play only sets the text and resets the age; Update works out position, scale and colour from
 * that age, so a new hit restarts the flight even half-way.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>A damage number that jumps up from its start and fades out; white, or yellow and larger when critical.</summary>
internal sealed class DemoFloatingNumber : Behaviour
{
    private const float Duration = 0.8f;
    private Vector2 _start;
    /// <summary>
    /// Starting at full age keeps the number invisible until the first Play, as t = 1 gives alpha
    /// 0.
    /// </summary>
    private float _age = Duration;
    private bool _critical;

    public DemoLabel Label { get; set; } = null!;

    public void Play(string text, bool critical)
    {
        Label.Text = text;
        _critical = critical;
        _age = 0f;
    }

    protected override void Start() => _start = Transform.LocalPosition;

    protected override void Update()
    {
        _age += Host.Time.DeltaTime;
        float t = Math.Clamp(_age / Duration, 0f, 1f);
        float k = _critical ? 1.5f : 1f;
        // The rise slows towards its end: at t = 0.5 it has covered 0.75 of its height.
        Transform.LocalPosition = _start + new Vector2(0.4f * t, (1f - (1f - t) * (1f - t)) * 1.1f * k);
        Transform.LocalScale = new Vector2(_critical ? 1.25f : 1f);
        var colour = _critical ? Color.FromHex("#FFD53A") : Color.White;
        float alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        Label.Style = Label.Style with { Color = colour.WithAlpha(alpha), OutlineColor = Color.FromHex("#2A1E2E").WithAlpha(alpha) };
    }
}

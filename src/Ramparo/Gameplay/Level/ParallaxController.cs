using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Keeps the level's content under the rolling tower and scrolls the level view's background
/// layers against it, each at its own speed, wrapping each one endlessly. Once started it runs a
/// pass at once and then one at the end of every following frame, after the frame's other work,
/// until it is destroyed or the tower is gone.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names, as the level factory knows them.")]
public sealed class ParallaxController : Behaviour
{
    /// <summary>The content that stays at the tower's x.</summary>
    public Transform levelContent = null!;

    /// <summary>The background layers, in the order they are moved.</summary>
    public List<ParallaxLayerLabel> parallaxLayers = [];

    [Inject] private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = null!;
    [Inject] private readonly CameraFollowService _cameraFollowService = null!;

    private CancellationTokenSource? _cts;
    private long _startFrame = -1;

    /// <summary>The running tower's mover; null while there is no tower.</summary>
    public CameraTarget? CameraTarget
    {
        get
        {
            var tower = _ramparoRuntimeService.Tower;
            return tower != null ? tower.Mover : null;
        }
    }

    /// <summary>Appends one layer.</summary>
    public void SetParallaxLayers(ParallaxLayerLabel layerLabel) => parallaxLayers.Add(layerLabel);

    /// <summary>Starts scrolling: the first pass runs now, the next at the end of the next frame.</summary>
    public void StartMoveParallax()
    {
        StopLoop();
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        _startFrame = Host.Time.FrameCount;
        Pass();
    }

    /// <summary>
    /// Whether moving <paramref name="layerLabel"/> to <paramref name="newLocalPosition"/> carries
    /// its repeated tile's left edge past the screen's left edge; never for a layer without both tiles.
    /// </summary>
    public bool IsEndPosPassedViewportInNextFrame(ParallaxLayerLabel layerLabel, Vector2 newLocalPosition)
    {
        var first = layerLabel.firstSpriteRenderer;
        var repeated = layerLabel.repeatedFirstSpriteRenderer;
        if (first == null || repeated == null)
            return false;
        float shift = layerLabel.Transform.LocalPosition.X - newLocalPosition.X;
        return _cameraFollowService.MinWorldXPos > repeated.Bounds.Min.X - shift;
    }

    /// <summary>Jumps <paramref name="layerLabel"/> back so that its first tile's left edge sits on the screen's left edge; nothing for a layer without both tiles.</summary>
    public void SetStartPos(ParallaxLayerLabel layerLabel)
    {
        var first = layerLabel.firstSpriteRenderer;
        if (first == null || layerLabel.repeatedFirstSpriteRenderer == null)
            return;
        var layer = layerLabel.Transform;
        float distance = MathF.Abs(layer.Position.X - first.Bounds.Min.X);
        layer.Position = new Vector2(_cameraFollowService.MinWorldXPos + distance, layer.Position.Y);
    }

    protected override void LateUpdate()
    {
        if (_cts is null || Host.Time.FrameCount == _startFrame)
            return;
        Pass();
    }

    protected override void OnDestroy() => StopLoop();

    private void Pass()
    {
        var target = CameraTarget;
        if (_cts is null || _cts.IsCancellationRequested || target == null)
        {
            StopLoop();
            return;
        }
        levelContent.Position = new Vector2(target.Pos.X, levelContent.Position.Y);
        float velocity = target.Velocity;
        foreach (var layer in parallaxLayers)
        {
            if (layer == null)
                continue;
            var local = layer.Transform.LocalPosition;
            var candidate = new Vector2(local.X - layer.speed * velocity, local.Y);
            if (IsEndPosPassedViewportInNextFrame(layer, candidate))
                SetStartPos(layer);
            else
                layer.Transform.LocalPosition = candidate;
        }
    }

    private void StopLoop()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }
}

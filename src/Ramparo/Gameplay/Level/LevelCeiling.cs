using System.Diagnostics.CodeAnalysis;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// A body over the hero's head that enemies cannot climb through, so none gets over the player's
/// tower. Once started it follows the hero's top every frame, closing the share of the gap that
/// the frame's time is (all of it on a frame of a second or more), until it is destroyed.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names.")]
public sealed class LevelCeiling : Behaviour
{
    [Inject] private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = null!;

    private Rigidbody2D _rigidbody = null!;
    private CancellationTokenSource? _cts;

    /// <summary>The hero's top, which the ceiling follows; null while no hero stands on the tower.</summary>
    public Transform? TopPos
    {
        get
        {
            var player = _ramparoRuntimeService.Player;
            return player != null ? player.TopPos : null;
        }
    }

    /// <summary>Starts following the hero's top; a follow already running is replaced.</summary>
    public void StartMoveCeiling()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        MoveCeiling(_cts.Token).Forget();
    }

    protected override void Awake() =>
        _rigidbody = GameObject.GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"The level ceiling '{GameObject.Name}' needs a 2D rigid body to move.");

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    private async Task MoveCeiling(CancellationToken token)
    {
        while (true)
        {
            await Host.Waits.NextFrame(token);
            var top = TopPos;
            if (top is null)
                continue;
            var position = _rigidbody.Position;
            float share = Math.Clamp(Host.Time.DeltaTime, 0f, 1f);
            _rigidbody.MovePosition(position + (top.Position - position) * share);
        }
    }
}

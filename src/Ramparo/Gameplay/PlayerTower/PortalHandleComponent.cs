using System.Collections;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The hero's portals: the one high above the tower that the hero drops out of when a level
/// begins, and the one in front of the tower that it jumps into when the level is won. Neither
/// opens for a dead hero.
/// </summary>
public sealed class PortalHandleComponent : Behaviour
{
    /// <summary>The hero; set by the load-level state.</summary>
    public PlayerOnTower? PlayerOnTower;

    public ObjectTemplate _portalTemplate = null!;
    public float _finishPortalRightDistance = 4.3f;
    public float _startPortalUpDistance = 10f;

    [Inject] private readonly IAudioService _audioService = null!;

    private Portal? _currentPortal;

    /// <summary>The portal now shown, or null.</summary>
    public Portal? CurrentPortal => _currentPortal;

    /// <summary>Opens the start portal upside down above the tower, with its sound, and the hero jumps out of it.</summary>
    public void LevelStartPortal()
    {
        var player = PlayerOnTower;
        if (player == null || !player.IsAlive)
            return;
        DestroyCurrentPortal();
        var portal = SpawnPortal(Transform.Root, Transform.Position + new Vector2(0f, _startPortalUpDistance), 180f);
        portal.OpenPortal(true, _audioService);
        player.JumpFromPortal();
    }

    /// <summary>Opens the win portal in front of the tower; the hero jumps into it on the next frame.</summary>
    public void OpenPortalAndJump()
    {
        var player = PlayerOnTower;
        if (player == null || !player.IsAlive)
            return;
        DestroyCurrentPortal();
        StartRoutine(WinPortalRoutine());
    }

    private IEnumerator WinPortalRoutine()
    {
        var portal = SpawnPortal(null, Transform.Position + new Vector2(_finishPortalRightDistance, 0f), 0f);
        portal.OpenPortal(false, _audioService);
        yield return null;
        var player = PlayerOnTower;
        if (player != null)
            player.JumpIntoPortal();
    }

    private Portal SpawnPortal(Transform? parent, Vector2 position, float rotation)
    {
        var instance = Host.Instantiate(_portalTemplate, GameObject.Scene, parent);
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        var portal = instance.GetComponent<Portal>();
        if (portal == null)
            throw new InvalidOperationException($"The portal template '{_portalTemplate.Name}' makes no portal.");
        _currentPortal = portal;
        return portal;
    }

    private void DestroyCurrentPortal()
    {
        var portal = _currentPortal;
        if (portal != null)
            portal.GameObject.Destroy();
        _currentPortal = null;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// The enemy tower that closes a stage: the level builds one per stage, inactive, and the enemies
/// controller raises each when its stage distance has been travelled. It does not attack; it
/// stops the player's tower in front of it and must be shot down. When it falls it booms, leaves
/// a smoking crater on the road beside it, fades its walls out, shakes the camera and hides; a
/// fallen tower stays in the level, hidden, until the level goes. Its template sets its drawing
/// parts: the whole tower's sorting group, the health bar, the rear and top walls and the ground
/// shadow.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The tower's own field names, as its template and factory know them.")]
public sealed class EnemyTower : Healthable, IBigTarget
{
    /// <summary>How long the walls take to fade out when the tower falls.</summary>
    public const float WallsFadeSeconds = 0.1f;

    /// <summary>How far right of the tower's position its crater lies on the road.</summary>
    public const float GroundHoleOffsetX = 2f;

    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;
    [Inject] private readonly IEffectsService _effectsService = null!;
    [Inject] private readonly IAudioService _audioService = null!;
    [Inject] private readonly Tweens _tweens = null!;

    /// <summary>The sorting group the whole tower is drawn in.</summary>
    public SortingGroup sortingGroup = null!;

    public HealthBarView healthBar = null!;

    /// <summary>Its ground shadow.</summary>
    public SpriteRenderer shadow = null!;

    /// <summary>The pooled effect left on the road where it falls.</summary>
    public EffectName _onDiedGroundHoleEffectName = EffectName.TowerExplosionHole;

    /// <summary>The rear wall, behind the enemies that reach the tower.</summary>
    public SpriteRenderer backWall = null!;

    /// <summary>The top wall, in front of everything of the fight but the effects.</summary>
    public SpriteRenderer topWall = null!;

    /// <summary>The sound of its fall, on the weapons' mixer group.</summary>
    public SoundType destroyTowerSound = SoundType.NestExplosion;

    /// <summary>Parent of the tower's road effects; set by the tower factory.</summary>
    public Transform? _roadEffectRoot;

    /// <summary>The tower stands in the level and counts as a target and a stop point.</summary>
    public bool IsActivated { get; private set; }

    public void SetTopWallSortingOrder(int sortingOrder) => topWall.SortingOrder = sortingOrder;

    public void SetShadow(Sprite? sprite) => shadow.Sprite = sprite;

    public void SetRoadEffectRoot(Transform roadEffectRoot) => _roadEffectRoot = roadEffectRoot;

    /// <summary>Shows the tower at x = <paramref name="xPos"/> (the screen's right edge), keeping its height, and marks it raised.</summary>
    public void Activate(float xPos)
    {
        Transform.Position = Transform.Position with { X = xPos };
        GameObject.SetActive(true);
        IsActivated = true;
    }

    /// <summary>Hides the fallen tower; it stays in the level until the level goes.</summary>
    public void RemoveTower()
    {
        GameObject.SetActive(false);
        IsActivated = false;
    }

    /// <summary>The tower-destroy shake; the tower's animation events call it by this name.</summary>
    public void ShakeCameraEffect() => _shakeCameraService.EnemyTowerDestroyShake();

    /// <summary>
    /// The fall: the death is told first (the controller pays, clears the road and moves on), then
    /// the boom, the crater and the walls' fade ending in <see cref="RemoveTower"/>, and the shake.
    /// </summary>
    public override void DiedAction()
    {
        base.DiedAction();
        _audioService.PlaySound(destroyTowerSound, 0f, false, MixerType.Weapons);
        PlayDeadEffects();
        _shakeCameraService.EnemyTowerDestroyShake();
    }

    private void PlayDeadEffects()
    {
        var hole = _effectsService.GetEffect(_onDiedGroundHoleEffectName);
        if (hole != null)
        {
            hole.Transform.SetParent(_roadEffectRoot, worldPositionStays: true);
            hole.Transform.Position = Transform.Position + new Vector2(GroundHoleOffsetX, 0f);
            hole.Play(false);
        }

        _tweens.Sequence()
            .Append(_tweens.Fade(backWall, 0f, WallsFadeSeconds))
            .Join(_tweens.Fade(topWall, 0f, WallsFadeSeconds))
            .AppendCallback(RemoveTower)
            .SetLink(GameObject);
    }
}

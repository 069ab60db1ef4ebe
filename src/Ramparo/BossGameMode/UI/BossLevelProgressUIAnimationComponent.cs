using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.BossGameMode.UI;

/// <summary>
/// The chest at the end of the boss's damage bar: when a damage stage is reached it jumps and
/// wobbles (its clip, 2 s) while the interface's reward sparkle bursts from under it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's fields as its template knows them.")]
public sealed class BossLevelProgressUIAnimationComponent : Behaviour
{
    /// <summary>The sparkle's scale under the effect root.</summary>
    public const float EffectScale = 1.5f;

    /// <summary>The chest the clip plays on.</summary>
    public Transform _chestGetRewardAnimation = null!;

    /// <summary>Where the reward sparkle plays.</summary>
    public Transform _effectRoot = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    /// <summary>How many times the chest's clip has played.</summary>
    public int PlayCount { get; private set; }

    public void PlayUIChestAnimation(IEffectsService effectsService)
    {
        PlayCount++;
        PlayChestClip();
        var effect = effectsService.GetUIEffect(EffectName.UICurrencyRewardItem);
        if (effect == null)
            return;
        effect.Transform.SetParent(_effectRoot, false);
        effect.Transform.SetAsFirstSibling();
        effect.Transform.LocalPosition = Vector2.Zero;
        effect.Transform.LocalScale = new Vector2(EffectScale);
        effect.Play(true);
    }

    /// <summary>The chest's clip: a hop with a squash, a wobble and a settle, 2 s in all.</summary>
    private void PlayChestClip()
    {
        var chest = _chestGetRewardAnimation;
        _tweens.Kill(chest);
        chest.LocalScale = Vector2.One;
        chest.LocalRotation = 0f;
        _tweens.Sequence()
            .Append(_tweens.Scale(chest, new Vector2(1.35f, 0.8f), 0.15f))
            .Append(_tweens.Scale(chest, new Vector2(0.9f, 1.3f), 0.15f))
            .Append(_tweens.PunchScale(chest, new Vector2(0.35f), 0.5f, 8))
            .Join(_tweens.ShakeRotation(chest, 1.2f, 18f, 12))
            .Append(_tweens.Scale(chest, Vector2.One, 0.2f))
            .SetTarget(chest);
    }
}

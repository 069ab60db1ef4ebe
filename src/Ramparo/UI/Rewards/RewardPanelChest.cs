using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;

namespace Ramparo.UI.Rewards;

/// <summary>
/// The chest on the rewards panel: it takes the look of a chest type, opens with a clip (then
/// idles on a loop), and closes with a quick shrink and fade. Between showings it stays invisible.
/// </summary>
public sealed class RewardPanelChest : Behaviour
{
    public const float CloseSeconds = 0.1f;
    public const float ClosedScale = 0.3f;

    public RewardChestSkinConfig _chestSkinConfig = null!;
    public Image[] _chestImages = [];
    public CanvasGroup _chestCanvasGroup = null!;
    public ClipPlayer _chestAnimation = null!;
    public AnimationClip _openChestAnimationClip = null!;
    public AnimationClip _idleChestAnimationClip = null!;
    public float _defaultScale = 0.76f;

    [Inject] private readonly Tweens _tweens = null!;

    /// <summary>Takes the look of <paramref name="chestType"/> when it has exactly one sprite per chest image; otherwise the chest stays as it is.</summary>
    public void SetChestSkin(ChestType chestType)
    {
        RewardChestSkin? skin = null;
        foreach (var candidate in _chestSkinConfig.Skins)
        {
            if (candidate.ChestType == chestType)
            {
                skin = candidate;
                break;
            }
        }
        var sprites = skin?.Skin.SkinSpritesByOrder;
        if (sprites is null || sprites.Length == 0 || sprites.Length != _chestImages.Length)
            return;
        for (int i = 0; i < sprites.Length; i++)
        {
            _chestImages[i].Sprite = sprites[i];
            _chestImages[i].SetNativeSize();
        }
    }

    /// <summary>Shows the chest at its resting size and plays the opening, then the idle loop.</summary>
    public void PlayOpenChestAnimation() => OpenChest().Forget();

    /// <summary>Shrinks the chest to <see cref="ClosedScale"/> and fades it out, both in <see cref="CloseSeconds"/>.</summary>
    public void PlayCloseChestAnimation()
    {
        var target = _chestAnimation.Transform;
        _tweens.Scale(target, ClosedScale, CloseSeconds).SetEase(Ease.InSine).SetLink(GameObject);
        _tweens.Fade(_chestCanvasGroup, 0f, CloseSeconds).SetEase(Ease.InSine).SetLink(GameObject);
    }

    public void Play(AnimationClip clip) => _chestAnimation.Play(clip);

    private async Task OpenChest()
    {
        _tweens.Kill(_chestAnimation.Transform);
        _tweens.Kill(_chestCanvasGroup);
        _chestCanvasGroup.Alpha = 1f;
        _chestAnimation.Transform.LocalScale = new Vector2(_defaultScale);
        Play(_openChestAnimationClip);
        var token = DestroyCancellationToken;
        try
        {
            await Host.Waits.While(() => _chestAnimation.IsPlaying, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        Play(_idleChestAnimationClip);
    }
}

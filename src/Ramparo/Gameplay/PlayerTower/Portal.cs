using System.Collections;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>A portal the hero jumps through: it opens, plays its clip once and goes.</summary>
public sealed class Portal : Behaviour
{
    public ClipPlayer _animation = null!;
    public AnimationClip _openClip = null!;
    public AnimationClip _closeClip = null!;

    /// <summary>A start portal opens with its sound; a win portal plays its own clip silently. Either is destroyed when its clip ends.</summary>
    public void OpenPortal(bool isStart, IAudioService audioService)
    {
        if (isStart)
        {
            audioService.PlaySound(UISoundType.Portal, 0f, false, MixerType.SFX);
            _animation.Play(_openClip);
        }
        else
        {
            _animation.Play(_closeClip);
        }
        StartRoutine(DestroyWhenPlayed());
    }

    private IEnumerator DestroyWhenPlayed()
    {
        yield return new WaitUntil(() => !_animation.IsPlaying);
        GameObject.Destroy();
    }
}

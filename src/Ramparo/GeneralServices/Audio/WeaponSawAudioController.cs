using Ramparo.Engine.Tweening;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// The saws' sound: a hit loop kept silent until a saw hits, then raised and held while hits keep
/// coming less than 0.6 s apart; the last hit ends with the final-part sound and a fade. The hit
/// loop falls silent at once when the last saw goes. The idle loop runs silent for the whole run.
/// </summary>
public sealed class WeaponSawAudioController : IDisposable
{
    public const float HIT_VOLUME = 0.6f;
    public const float HIT_RISE_TIME = 0.1f;
    public const float HIT_HOLD_TIME = 0.5f;
    public const float HIT_FADE_TIME = 0.2f;

    private readonly IAudioService _audioService;
    private readonly ISoundController _sawHitSoundController;
    private readonly ISoundController _sawIdleSoundController;
    private readonly Tweens _tweens;
    private int _sawCount;
    private Sequence? _sawVolumeSequence;

    public WeaponSawAudioController(IAudioService audioService, ISoundController sawHitSoundController, ISoundController sawIdleSoundController, Tweens tweens)
    {
        _audioService = audioService;
        _sawHitSoundController = sawHitSoundController;
        _sawIdleSoundController = sawIdleSoundController;
        _tweens = tweens;
    }

    /// <summary>Saw weapons alive now.</summary>
    public int SawCount => _sawCount;

    public float HitVolume => _sawHitSoundController.GetVolume();
    public float IdleVolume => _sawIdleSoundController.GetVolume();

    /// <summary>A saw weapon came into being.</summary>
    public void AddSawCount()
    {
        _sawCount++;
        UpdateSawIdleSound();
    }

    /// <summary>A saw weapon was destroyed; the count never goes below 0.</summary>
    public void RemoveSawCount()
    {
        _sawCount = Math.Max(_sawCount - 1, 0);
        UpdateSawIdleSound();
    }

    public void UpdateSawIdleSound()
    {
        if (_sawCount != 0)
            return;
        KillSequence();
        _sawHitSoundController.SetVolume(0f);
    }

    /// <summary>A saw hit something.</summary>
    public void PlaySawSound()
    {
        KillSequence();
        _sawVolumeSequence = _tweens.Sequence()
            .Append(_tweens.To(_sawHitSoundController.GetVolume, _sawHitSoundController.SetVolume, HIT_VOLUME, HIT_RISE_TIME))
            .AppendInterval(HIT_HOLD_TIME)
            .AppendCallback(() => _audioService.PlaySound(WeaponSoundType.SawFinalPart, 0f, false, MixerType.SFX))
            .Append(_tweens.To(_sawHitSoundController.GetVolume, _sawHitSoundController.SetVolume, 0f, HIT_FADE_TIME));
    }

    public void Dispose() => KillSequence();

    private void KillSequence()
    {
        if (_sawVolumeSequence is null)
            return;
        _sawVolumeSequence.Kill();
        _sawVolumeSequence = null;
    }
}

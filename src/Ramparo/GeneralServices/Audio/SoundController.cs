using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Async;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// The component of the sound-player template. A play starts the source after its delay, stays
/// busy for the clip's length plus the delays (scaled game time), and, when it is to be given
/// back, stops and raises <see cref="OnSoundPlayed"/> once at its end or when it is stopped.
/// </summary>
public sealed class SoundController : Behaviour, ISoundController
{
    public const float SOFT_STOP_TIME = 0.025f;

    private AudioSource? _audioSource;
    private float _delay;
    private bool _isPlaying;
    private bool _takenFromPull;
    private CancellationTokenSource? _cts;

    /// <summary>Raised when a pooled play has ended; the audio service then takes the player back.</summary>
    public event Action<ISoundController>? OnSoundPlayed;

    [SuppressMessage("Style", "IDE1006", Justification = "The game's own name for the played sound's key.")]
    public string key { get; private set; } = "";

    public MusicSoundType CurrentMusicType { get; set; }

    public Task SoundEnd => Host.Waits.Until(() => !_isPlaying);

    public bool Disposed => !IsDestroyed;

    /// <summary>True from a play's start until its clip, delays included, has run out.</summary>
    public bool IsBusy => _isPlaying;

    protected override void Awake() => _audioSource = GetComponent<AudioSource>();

    protected override void OnDestroy() => _cts?.Cancel();

    public void PlaySound(AudioClip? audioClip, AudioMixerGroup? audioMixerGroup, string key, bool willBeDestroyed, float additionalDelayAfter)
    {
        if (audioClip is null || _audioSource == null)
            return;
        _takenFromPull = true;
        // A new play on a living player (the music player's next track) ends the old play's waits.
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        _audioSource.Clip = audioClip;
        _audioSource.Output = audioMixerGroup;
        _audioSource.PlayDelayed(_delay);
        this.key = key;
        _isPlaying = true;
        float busy = (float)audioClip.Length + additionalDelayAfter + _delay;
        EndBusy(busy, _cts.Token).Forget();
        if (willBeDestroyed)
            DestroyAfterTime(busy);
    }

    public void MakeLoop()
    {
        if (_audioSource != null)
            _audioSource.Loop = true;
    }

    public void SetDelay(float delay) => _delay = delay;

    public void SetVolume(float volume)
    {
        if (_audioSource != null)
            _audioSource.Volume = volume;
    }

    public float GetVolume() => _audioSource != null ? _audioSource.Volume : 0f;

    public void SoftStop() => SoftStopAsync().Forget();

    public void DestroyAfterTime(float destroyTime) => DestroyAfterTimeAsync(destroyTime).Forget();

    public void ResetState()
    {
        _delay = 0f;
        _cts?.Cancel();
        if (_audioSource != null)
        {
            _audioSource.Stop();
            _audioSource.Clip = null;
            _audioSource.Loop = false;
        }
        _isPlaying = false;
    }

    private async Task EndBusy(float seconds, CancellationToken token)
    {
        await Host.Waits.Seconds(seconds, token);
        _isPlaying = false;
    }

    private async Task DestroyAfterTimeAsync(float destroyTime)
    {
        var play = _cts;
        try
        {
            await Host.Waits.Seconds(destroyTime, play?.Token ?? CancellationToken.None);
        }
        catch (OperationCanceledException)
        {
            // Stopped early: the play ends now.
        }
        // Woken after the player was given back and taken for a new play: that play is not ours to end.
        if (!ReferenceEquals(play, _cts))
            return;
        _cts?.Cancel();
        _isPlaying = false;
        if (_audioSource != null)
            _audioSource.Stop();
        if (_takenFromPull)
        {
            // Cleared first: the cancellation above may wake this play's other pending ends at once.
            _takenFromPull = false;
            OnSoundPlayed?.Invoke(this);
        }
    }

    private async Task SoftStopAsync()
    {
        if (_audioSource == null)
            return;
        var token = _cts?.Token ?? CancellationToken.None;
        float start = _audioSource.Volume;
        float time = 0f;
        do
        {
            _audioSource.Volume = start + (0f - start) * Math.Clamp(time / SOFT_STOP_TIME, 0f, 1f);
            await Host.Waits.NextFrame(token);
            time += Host.Time.DeltaTime;
        }
        while (time < SOFT_STOP_TIME);
        if (_audioSource != null)
            _audioSource.Stop();
    }
}

/*
 * Plays effects, music, repeated ambience and weapon sounds on pooled players, and sets mixer
 * volumes from the player's settings. Initialize must run before any playing, because it reads the
 * enabled flag, makes the holder for the players and finds the mixer groups. PlaySound goes
 * through Play, which picks a group and takes a player from the pool; the player's OnSoundPlayed
 * event brings it back. The copy limit, muting and stop methods work from _activeSounds, the lists
 * PlaySound fills. Machine gun and flamethrower sounds follow counts of attacking weapons, while
 * music and ambience each keep their player in a field.
 */
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Pooling;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Settings;
using Ramparo.Infrastructure;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// The run's one audio service. Sounds are found by their member's name in the sound configs and
/// played on pooled sound players under one holder that survives scene loads; the mixer's exposed
/// volumes follow the player's sound and music switches. With "sounds_enabled" 0 it plays nothing
/// and makes no saw controller, while the switches still drive the mixer.
/// </summary>
public sealed class AudioService : IAudioService, IDisposable
{
    /// <summary>
    /// Names of exposed mixer parameters, for SetFloat; the "Master/..." paths below are for
    /// FindGroup.
    /// </summary>
    public const string MUSIC_PARAMETER = "Music";
    public const string SFX_PARAMETER = "SFX";
    public const string UI_PARAMETER = "UI";
    public const string WEAPONS_PARAMETER = "Weapons";
    public const string SKILLS_PARAMETER = "Skills";
    public const string MUSIC_GROUP = "Master/Music";
    public const string SFX_GROUP = "Master/SFX";
    public const string UI_GROUP = "Master/UI";
    public const string WEAPONS_GROUP = "Master/Weapons";
    public const string SKILLS_GROUP = "Master/Skills";
    public const string CONTROLLERS_PARENT_NAME = "Audio Controllers Parent";
    /// <summary>
    /// Decibels are logarithmic: 0 leaves the level unchanged, while -80 scales the amplitude by
    /// 10^(-80/20) = 0.0001, which is practically silent.
    /// </summary>
    public const float ON_DECIBELS = 0f;
    public const float OFF_DECIBELS = -80f;
    /// <summary>
    /// About 0.56 of full amplitude, from 10^(-5/20).
    /// </summary>
    public const float IN_GAME_MUSIC_DECIBELS = -5f;
    /// <summary>
    /// Seconds between shots, about 8.3 shots a second, however many guns are attacking.
    /// </summary>
    public const float MACHINE_GUN_SHOT_INTERVAL = 0.12f;
    public const int MAX_KEPT_SOUND_CONTROLLERS = 10000;

    private readonly GeneralSettingsService _generalSettingsService;
    private readonly IRemoteFeatureFlags _remoteConfigsService;
    private readonly IAudioMixerProvider _mixerProvider;
    private readonly ISoundConfigProvider _soundProvider;
    private readonly GameHost _host;
    private readonly IInstantiator _instantiator;
    private readonly IRandomService _random;
    private readonly Tweens _tweens;
    private readonly ObjectPool<ISoundController> _soundControllerPool;
    /// <summary>
    /// Keyed by the member's name without its enum type, so equally named members of two sound
    /// enums share one list and one copy count.
    /// </summary>
    private readonly Dictionary<string, List<ISoundController>> _activeSounds = new(StringComparer.Ordinal);

    private GameObject? _audioControllersParent;
    private AudioMixerGroup? _uiMixerGroup;
    private AudioMixerGroup? _sfxMixerGroup;
    private AudioMixerGroup? _musicMixerGroup;
    private AudioMixerGroup? _skillsMixerGroup;
    private AudioMixerGroup? _weaponsMixerGroup;
    private ISoundController? _musicSoundController;
    /// <summary>
    /// The ambient player now sounding; RepeatAmbient waits until this field no longer holds its
    /// player.
    /// </summary>
    private ISoundController? _additionalLevelAmbient;
    /// <summary>
    /// A source that is not cancelled means a shot loop is running, which is how UpdateMachineGuns
    /// avoids starting a second one.
    /// </summary>
    private CancellationTokenSource? _attackingMachineGunsSource;
    private CancellationTokenSource? _repeatAdditionalAmbientCancellationTokenSource;
    private int _activeAttackingMachineGuns;
    private int _activeAttackingFlamethrower;
    private bool _isEnabled;
    /// <summary>
    /// Remembers that the flame has started, so the start and finish sounds play once per burst and
    /// not on each change of the count.
    /// </summary>
    private bool _flamethrowerActive;
    private bool _flamethrowerBoosterEnabled;
    private bool _machineGunBoosterEnabled;
    private bool _initialized;
    private bool _disposed;

    public AudioService(GeneralSettingsService generalSettingsService, IRemoteFeatureFlags remoteConfigsService,
        IAudioMixerProvider mixerProvider, ISoundConfigProvider soundProvider,
        GameHost host, IInstantiator instantiator, IRandomService random, Tweens tweens)
    {
        _generalSettingsService = generalSettingsService;
        _remoteConfigsService = remoteConfigsService;
        _mixerProvider = mixerProvider;
        _soundProvider = soundProvider;
        _host = host;
        _instantiator = instantiator;
        _random = random;
        _tweens = tweens;
        _soundControllerPool = new ObjectPool<ISoundController>(CreateSoundController, collectionCheck: true, maxSize: MAX_KEPT_SOUND_CONTROLLERS);
    }

    public bool IsMusicPlayed { get; private set; }
    public WeaponSawAudioController? SawAudioController { get; private set; }

    /// <summary>Players handed out and waiting, for checks of the pool's reuse.</summary>
    public int SoundControllerCount => _soundControllerPool.CountAll;

    /// <summary>Active copies of a sound by its name.</summary>
    public int ActiveCount(Enum sound) => _activeSounds.TryGetValue(sound.ToString(), out var list) ? list.Count : 0;

    public void Initialize()
    {
        if (_initialized)
            throw new InvalidOperationException("The audio service is initialised once, at boot.");
        _initialized = true;
        // Read once, so a later change of the remote flag does not reach this service.
        _isEnabled = _remoteConfigsService.SoundsEnabled;

        // Players hang under this holder, so it must outlive the scene it is created in.
        _audioControllersParent = new GameObject(CONTROLLERS_PARENT_NAME, _host.Scenes.ActiveScene);
        _host.Scenes.DontDestroyOnLoad(_audioControllersParent);

        var mixer = _mixerProvider.Get();
        _uiMixerGroup = mixer.FindGroup(UI_GROUP);
        _sfxMixerGroup = mixer.FindGroup(SFX_GROUP);
        _musicMixerGroup = mixer.FindGroup(MUSIC_GROUP);
        _skillsMixerGroup = mixer.FindGroup(SKILLS_GROUP);
        _weaponsMixerGroup = mixer.FindGroup(WEAPONS_GROUP);

        // The current switches are applied by hand because the events below report only later
        // changes.
        ApplySoundState(_generalSettingsService.IsSoundOn);
        ApplyMusicState(_generalSettingsService.IsMusicOn);
        _generalSettingsService.OnMusicStateChanged += ApplyMusicState;
        _generalSettingsService.OnSoundStateChanged += ApplySoundState;

        // Comes last, since the saw's players need the holder and the mixer groups set above.
        if (_isEnabled)
            SawAudioController = CreateSawController();
    }

    /// <summary>
    /// Plays a sound unless sounds are disabled, the sound has no entry, or its copy limit is
    /// reached. A given volume replaces the configured one, and so does a delay above zero.
    /// </summary>
    public void PlaySound(Enum sound, float delay = 0f, bool loop = false, MixerType mixerType = MixerType.SFX, float? volume = null)
    {
        if (!_isEnabled)
            return;
        var data = _soundProvider.Get(sound);
        if (data is null)
            return;
        string name = sound.ToString();
        _activeSounds.TryGetValue(name, out var active);
        // With MaxCount 3, a fourth request is dropped while three copies are listed.
        if (data.Extra.LimitCount && active is not null && active.Count >= data.Extra.MaxCount)
            return;
        // Muted copies play on silently and still count toward the limit. This runs before the new
        // player is listed, so the new copy stays audible.
        if (data.Extra.MuteSame && active is not null)
        {
            foreach (var copy in active)
                copy.SetVolume(0f);
        }
        var player = Play(mixerType, sound, delay, loop, volume);
        if (player is null)
            return;
        // The list is made only after a player was obtained, so a play that fails leaves no empty
        // entry behind.
        if (active is null)
        {
            active = [];
            _activeSounds[name] = active;
        }
        active.Add(player);
        // Loops have no natural end to wait for; they run until one of the stop methods ends them.
        if (!loop)
            UnlistWhenEnded(name, player).Forget();
    }

    public void TrySoftStopSound(Enum sound)
    {
        foreach (var player in ListedPlayers(sound))
            player.SoftStop();
    }

    /// <summary>
    /// Ends the listed copies with no delay, where TrySoftStopSound leaves the manner of ending to
    /// each player's SoftStop.
    /// </summary>
    public void TryStopSound(Enum sound)
    {
        foreach (var player in ListedPlayers(sound))
            player.DestroyAfterTime(0f);
    }

    /// <summary>
    /// PlaySound appends, so index 0 is the oldest listed copy; newer copies play on.
    /// </summary>
    public void StopFirstAddedSound(Enum sound)
    {
        if (_activeSounds.TryGetValue(sound.ToString(), out var list) && list.Count > 0)
            list[0].DestroyAfterTime(0f);
    }

    /// <summary>
    /// Switches the music track. Asking for the current track changes nothing, so it is not
    /// restarted; otherwise a live old player is ended and its field cleared, which makes
    /// PlayMusicTrack take another from the pool.
    /// </summary>
    public void PlayMusic(MusicSoundType soundType)
    {
        if (!_isEnabled)
            return;
        if (_musicSoundController is not null)
        {
            if (_musicSoundController.CurrentMusicType == soundType)
                return;
            if (!_musicSoundController.Disposed)
            {
                _musicSoundController.CurrentMusicType = MusicSoundType.None;
                _musicSoundController.DestroyAfterTime(0f);
                _musicSoundController = null;
            }
        }
        IsMusicPlayed = true;
        // The false for loop has no effect here, as PlayMusicTrack makes its player loop in any
        // case.
        Play(MixerType.Music, soundType, 0f, false, null);
    }

    /// <summary>
    /// Clearing the field also lets the next PlayMusic start the same track again, since there is
    /// no current type left to match.
    /// </summary>
    public void StopMusic()
    {
        if (_musicSoundController is not null)
        {
            _musicSoundController.CurrentMusicType = MusicSoundType.None;
            _musicSoundController.DestroyAfterTime(0f);
            _musicSoundController = null;
        }
        IsMusicPlayed = false;
    }

    /// <summary>
    /// Handles OnSoundPlayed for pooled players. The saw's two players are created without this
    /// subscription and stay outside the pool.
    /// </summary>
    public void ReturnSoundControllerToPool(ISoundController soundController)
    {
        _soundControllerPool.Release(soundController);
        soundController.ResetState();
        if (_activeSounds.TryGetValue(soundController.key, out var list))
            list.Remove(soundController);
        // Clearing the field ends the wait in RepeatAmbient, which then pauses and plays the next
        // copy.
        if (ReferenceEquals(_additionalLevelAmbient, soundController))
            _additionalLevelAmbient = null;
    }

    /// <summary>
    /// Repeats a sound, with delayBetweenSounds seconds from the end of one play to the start of
    /// the next. Only one ambience repeats at a time.
    /// </summary>
    public void PlayAdditionalLevelAmbient(Enum soundType, float delayBetweenSounds)
    {
        if (!_isEnabled)
            return;
        // Must come before the new source is stored, because it cancels whichever source the field
        // holds.
        StopAdditionalLevelAmbient();
        _repeatAdditionalAmbientCancellationTokenSource = new CancellationTokenSource();
        RepeatAmbient(soundType, delayBetweenSounds, _repeatAdditionalAmbientCancellationTokenSource.Token).Forget();
    }

    public void StopAdditionalLevelAmbient()
    {
        // The repeat is cancelled before its player is ended, so that clearing the field does not
        // lead to another play.
        _repeatAdditionalAmbientCancellationTokenSource?.Cancel();
        if (_additionalLevelAmbient is not null)
        {
            _additionalLevelAmbient.DestroyAfterTime(0f);
            _additionalLevelAmbient = null;
        }
    }

    /// <summary>
    /// Pair each call with RemoveAttackingMachineGuns; the shots repeat while the count is above
    /// zero.
    /// </summary>
    public void AddAttackingMachineGuns()
    {
        _activeAttackingMachineGuns++;
        UpdateMachineGuns();
    }

    public void RemoveAttackingMachineGuns()
    {
        _activeAttackingMachineGuns--;
        UpdateMachineGuns();
    }

    /// <summary>
    /// Silences the shots at once, whatever the count, without matching removals.
    /// </summary>
    public void ResetMachineGun()
    {
        _activeAttackingMachineGuns = 0;
        UpdateMachineGuns();
    }

    public void AddAttackingFlamethrower()
    {
        _activeAttackingFlamethrower++;
        UpdateFlamethrower();
    }

    public void RemoveAttackingFlamethrower()
    {
        // Clamped at 0: if an extra removal left -1, the next attack would bring the count only to
        // 0 and the flame would stay silent.
        _activeAttackingFlamethrower = Math.Max(_activeAttackingFlamethrower - 1, 0);
        UpdateFlamethrower();
    }

    /// <summary>
    /// Heard from the next flame start, because UpdateFlamethrower returns early while a flame is
    /// already active.
    /// </summary>
    public void ChangeFlamethrowerBoosterState(bool enabled) => _flamethrowerBoosterEnabled = enabled;

    /// <summary>
    /// Read anew for each shot, so a change is heard from the next shot even while guns are firing.
    /// </summary>
    public void ChangeMachineGunBoosterState(bool enabled) => _machineGunBoosterEnabled = enabled;

    /// <summary>
    /// Sets music to -5 dB in game and 0 dB elsewhere. With music switched off it leaves the mixer
    /// alone, as either value would make the muted music audible.
    /// </summary>
    public void UpdateMusicVolume(bool inGameState)
    {
        if (!_generalSettingsService.IsMusicOn)
            return;
        _mixerProvider.Get().SetFloat(MUSIC_PARAMETER, inGameState ? IN_GAME_MUSIC_DECIBELS : ON_DECIBELS);
    }

    /// <summary>
    /// Unsubscribes from the settings, cancels both repeating loops and disposes the saw
    /// controller; a second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _generalSettingsService.OnMusicStateChanged -= ApplyMusicState;
        _generalSettingsService.OnSoundStateChanged -= ApplySoundState;
        _attackingMachineGunsSource?.Cancel();
        _repeatAdditionalAmbientCancellationTokenSource?.Cancel();
        SawAudioController?.Dispose();
    }

    /// <summary>
    /// One switch drives the UI, SFX, skills and weapons volumes together; music has a switch of
    /// its own.
    /// </summary>
    private void ApplySoundState(bool on)
    {
        var mixer = _mixerProvider.Get();
        float db = on ? ON_DECIBELS : OFF_DECIBELS;
        mixer.SetFloat(UI_PARAMETER, db);
        mixer.SetFloat(SFX_PARAMETER, db);
        mixer.SetFloat(SKILLS_PARAMETER, db);
        mixer.SetFloat(WEAPONS_PARAMETER, db);
    }

    private void ApplyMusicState(bool on) =>
        _mixerProvider.Get().SetFloat(MUSIC_PARAMETER, on ? ON_DECIBELS : OFF_DECIBELS);

    /// <summary>The listed players of a sound that has an entry; empty otherwise.</summary>
    private List<ISoundController> ListedPlayers(Enum sound)
    {
        if (_soundProvider.Get(sound) is null)
            return [];
        string name = sound.ToString();
        if (name.Length == 0 || !_activeSounds.TryGetValue(name, out var list))
            return [];
        // Returns a copy because ending a player can remove it from the live list, and changing a
        // list during foreach throws.
        return [.. list];
    }

    /// <summary>
    /// Waits for a one-shot to end, then unlists it and drops the list once it is empty. If the
    /// player has already left the list, Remove changes nothing.
    /// </summary>
    private async Task UnlistWhenEnded(string name, ISoundController player)
    {
        await player.SoundEnd;
        if (!_activeSounds.TryGetValue(name, out var list))
            return;
        list.Remove(player);
        if (list.Count == 0)
            _activeSounds.Remove(name);
    }

    /// <summary>
    /// Shared path of effects, music and ambience. Returns null, with no player taken from the
    /// pool, when the sound has no entry or clip, or the mixer type is not handled; callers take
    /// null as nothing playing.
    /// </summary>
    private ISoundController? Play(MixerType mixerType, Enum sound, float delay, bool loop, float? volume)
    {
        var data = _soundProvider.Get(sound);
        if (data is null || (data.AudioClip is null && data.RandomClips.Count == 0))
            return null;
        // Written into the data first, because the methods below read the volume from there.
        if (volume is float given)
            data.Volume = given;
        return mixerType switch
        {
            MixerType.Music => PlayMusicTrack(data, sound),
            MixerType.SFX => PlayEffect(data, sound, delay, loop, _sfxMixerGroup),
            MixerType.UI => PlayEffect(data, sound, delay, loop, _uiMixerGroup),
            MixerType.Weapons => PlayEffect(data, sound, delay, loop, _weaponsMixerGroup),
            MixerType.Skills => PlayEffect(data, sound, delay, loop, _skillsMixerGroup),
            _ => null,
        };
    }

    private ISoundController PlayEffect(SoundData data, Enum sound, float delay, bool loop, AudioMixerGroup? group)
    {
        var player = _soundControllerPool.Get();
        player.SetDelay(data.Extra.Delay);
        player.SetVolume(data.Volume);
        if (loop)
            player.MakeLoop();
        // Set after the configured delay so that it takes precedence: with 0.5 configured, passing
        // 2 gives 2, while passing 0 keeps 0.5.
        if (delay > 0f)
            player.SetDelay(delay);
        // Random clips take precedence over the single clip. The index relies on Range leaving out
        // its upper bound: three clips give 0 to 2.
        var clip = data.RandomClips.Count > 0 ? data.RandomClips[_random.Range(0, data.RandomClips.Count)] : data.AudioClip;
        player.PlaySound(clip, group, sound.ToString(), !loop, data.Extra.DelayAfter);
        return player;
    }

    /// <summary>
    /// Plays a track in a loop on the single music player. The delay and loop flag passed to Play
    /// are not used for music.
    /// </summary>
    private ISoundController PlayMusicTrack(SoundData data, Enum sound)
    {
        _musicSoundController ??= _soundControllerPool.Get();
        var player = _musicSoundController;
        player.SetDelay(data.Extra.Delay);
        player.MakeLoop();
        player.SetVolume(data.Volume);
        player.PlaySound(data.AudioClip, _musicMixerGroup, sound.ToString(), false, 0f);
        // Takes the enum's number as a MusicSoundType, so the sound passed in must be of that
        // enum. PlayMusic compares this value to recognise the current track.
        player.CurrentMusicType = (MusicSoundType)Convert.ToInt32(sound, System.Globalization.CultureInfo.InvariantCulture);
        return player;
    }

    /// <summary>
    /// Plays through Play and not PlaySound, so ambience is neither listed in _activeSounds nor
    /// held to the copy limit. It ends on cancellation, or at once when the sound cannot be played.
    /// </summary>
    private async Task RepeatAmbient(Enum soundType, float delayBetweenSounds, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var player = Play(MixerType.SFX, soundType, 0f, false, null);
            if (player is null)
                return;
            // Stored before the wait, whose condition would otherwise be true from the start.
            _additionalLevelAmbient = player;
            // The play ends when its player comes back to the pool (or the repeat is stopped).
            await _host.Waits.Until(() => !ReferenceEquals(_additionalLevelAmbient, player), token);
            await _host.Waits.Seconds(delayBetweenSounds, token);
        }
    }

    /// <summary>
    /// Starts or stops the single shot loop to match the count. With two guns, the first add starts
    /// the loop, the second finds it running, the first removal leaves 1 and changes nothing, and
    /// the second reaches 0 and cancels it.
    /// </summary>
    private void UpdateMachineGuns()
    {
        if (!_isEnabled)
            return;
        if (_activeAttackingMachineGuns > 0)
        {
            if (_attackingMachineGunsSource is { IsCancellationRequested: false })
                return;
            // A cancelled source stays cancelled, so each new burst needs its own.
            _attackingMachineGunsSource = new CancellationTokenSource();
            RepeatMachineGunShots(_attackingMachineGunsSource.Token).Forget();
            return;
        }
        _attackingMachineGunsSource?.Cancel();
        // Also lifts a negative count after an extra removal; from -1, the next add would reach
        // only 0 and start no shots.
        _activeAttackingMachineGuns = 0;
    }

    private async Task RepeatMachineGunShots(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (_machineGunBoosterEnabled)
            {
                // With the booster on, each shot is two sounds at once, the ordinary one at an
                // explicit volume of 1.
                PlaySound(WeaponSoundType.MachineGunBoosterShot, 0f, false, MixerType.Weapons);
                PlaySound(WeaponSoundType.MachineGunOneShot, 0f, false, MixerType.Weapons, 1f);
            }
            else
            {
                PlaySound(WeaponSoundType.MachineGunOneShot, 0f, false, MixerType.Weapons);
            }
            await _host.Waits.Seconds(MACHINE_GUN_SHOT_INTERVAL, token);
        }
    }

    /// <summary>The flame starts when the first flamethrower attacks and finishes when the last stops.</summary>
    private void UpdateFlamethrower()
    {
        if (!_isEnabled)
            return;
        if (_activeAttackingFlamethrower > 0)
        {
            if (_flamethrowerActive)
                return;
            _flamethrowerActive = true;
            PlaySound(WeaponSoundType.FlamethrowerStart, 0f, false, MixerType.Weapons);
            if (_flamethrowerBoosterEnabled)
            {
                // Ends a leftover loop of the other kind, so the ordinary and boosted flames do
                // not sound together.
                TryStopSound(WeaponSoundType.Flamethrower);
                PlaySound(WeaponSoundType.FlamethrowerBooster, 0f, true, MixerType.Weapons);
            }
            else
            {
                TryStopSound(WeaponSoundType.FlamethrowerBooster);
                PlaySound(WeaponSoundType.Flamethrower, 0f, true, MixerType.Weapons);
            }
            return;
        }
        // Only a flame that started gets a finish sound, so an extra removal at count 0 plays
        // none.
        if (_flamethrowerActive)
            PlaySound(WeaponSoundType.FlamethrowerFinish, 0f, false, MixerType.Weapons);
        _flamethrowerActive = false;
        // Both loops are stopped because the booster flag may have changed since the flame
        // started.
        TryStopSound(WeaponSoundType.FlamethrowerBooster);
        TryStopSound(WeaponSoundType.Flamethrower);
    }

    /// <summary>
    /// The pool's factory. Subscribing here, once per created player, keeps reuse from adding a
    /// second handler.
    /// </summary>
    private ISoundController CreateSoundController()
    {
        var player = InstantiatePlayer();
        player.OnSoundPlayed += ReturnSoundControllerToPool;
        return player;
    }

    private SoundController InstantiatePlayer()
    {
        if (_audioControllersParent == null)
            throw new InvalidOperationException("The audio service plays only after Initialize.");
        var template = _soundProvider.GetSoundControllerTemplate;
        var instance = _instantiator.Instantiate(template, _audioControllersParent.Transform);
        // Searches children and inactive objects too, so the controller need not sit on the
        // template's root.
        var player = instance.GetComponentInChildren<SoundController>(includeInactive: true);
        if (player == null)
            throw new InvalidOperationException($"The sound player template '{template.Name}' has no sound controller.");
        return player;
    }

    /// <summary>Two players outside the pool loop the saw's hit and idle clips silently for the whole run.</summary>
    private WeaponSawAudioController CreateSawController()
    {
        var hit = InstantiatePlayer();
        var idle = InstantiatePlayer();
        // The hit loop runs on the SFX group and the idle loop on the weapons group; the sound
        // switch sets the volume of both.
        StartSilentLoop(hit, WeaponSoundType.Saw, _sfxMixerGroup);
        StartSilentLoop(idle, WeaponSoundType.SawIdle, _weaponsMixerGroup);
        return new WeaponSawAudioController(this, hit, idle, _tweens);
    }

    private void StartSilentLoop(SoundController player, WeaponSoundType sound, AudioMixerGroup? group)
    {
        var data = _soundProvider.Get(sound);
        player.MakeLoop();
        // Silenced before PlaySound, so the loop is not heard as it starts.
        player.SetVolume(0f);
        // A sound without an entry passes a null clip here instead of throwing on the missing
        // data.
        player.PlaySound(data?.AudioClip, group, sound.ToString(), false, 0f);
    }
}

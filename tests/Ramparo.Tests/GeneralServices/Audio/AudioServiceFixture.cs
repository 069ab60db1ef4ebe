/*
 * Builds a game host, a project container and the audio service for one test, with time moved by a
 * headless driver and playback noted by a ClipLog. The constructor enters the host, attaches the
 * log as audio backend, fills the sound table and only then creates the container that resolves
 * the service and its settings. Tests move time with Run or the driver and read the results from
 * Audio, Device and Console. Disposing ends the project and fails the test if any error was
 * reported to the sink.
 */
using Ramparo.Engine;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Settings;
using Ramparo.Infrastructure;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.GeneralServices.Audio;

/// <summary>
/// The audio service in a project container as the game binds it, over a small sound table of
/// clips with exact lengths, heard through a <see cref="ClipLog"/>. Frames are 1/32 s, so every
/// length and delay here is an exact number of frames.
/// </summary>
internal sealed class AudioServiceFixture : IDisposable
{
    /// <summary>
    /// A power of two, so it is exact in binary: 0.25 s is 8 frames, 0.5 s is 16 and 1 s is 32.
    /// </summary>
    public const float Frame = 1f / 32f;

    private readonly FailingSink _sink = new();
    private readonly ProjectContext _project;

    public AudioServiceFixture(bool soundsEnabled = true, Action<IKeyValueStore>? beforeStart = null)
    {
        Host = new GameHost(_sink);
        Host.Enter();
        Host.Audio.UseBackend(Device);
        Driver = new HeadlessDriver(Host, Frame);
        // Runs before the container exists, so values a test writes here are in the store before
        // the settings service is created.
        beforeStart?.Invoke(Store);
        // Each length and limit is relied on by tests. Swoosh, for example, takes 0.25 s of delay,
        // 0.5 s of clip and 0.25 s after it, one second in all. A sound left out of this table has
        // no entry, which is how the missing-sound case is made.
        Sounds =
        [
            Entry(UISoundType.Tap, 0.5),
            Entry(UISoundType.Swoosh, 0.5, extra: new ExtraSoundData { DelayAfter = 0.25f, Delay = 0.25f }),
            Entry(SoundType.CreaturesDeath, 0.5, extra: new ExtraSoundData { LimitCount = true, MaxCount = 2 }),
            Entry(SoundType.CreaturesAttack, 0.5, extra: new ExtraSoundData { LimitCount = true, MaxCount = 2, MuteSame = true }),
            Entry(SoundType.CreaturesAlienAmbient, 0.5),
            Entry(WeaponSoundType.MachineGunOneShot, 0.25),
            Entry(WeaponSoundType.Flamethrower, 1.0),
            Entry(WeaponSoundType.FlamethrowerStart, 0.25),
            Entry(WeaponSoundType.FlamethrowerFinish, 0.25),
            Entry(WeaponSoundType.FlamethrowerBooster, 1.0),
            Entry(WeaponSoundType.Saw, 1.0),
            Entry(WeaponSoundType.SawIdle, 1.0),
            Entry(WeaponSoundType.SawFinalPart, 0.25),
            Entry(MusicSoundType.MainMenu, 2.0),
            Entry(MusicSoundType.BossFight, 2.0),
        ];
        var flags = new Flags(soundsEnabled);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(Store);
            b.Bind<IEngineConsole>().FromInstance(Console);
            b.Bind<IResources>().FromInstance(new Resources(ContentFolder.BesideExecutable()));
            b.Install(new LoggingInstaller());
            // The fixed seed makes random draws repeat from run to run.
            b.Bind<IRandomService>().FromInstance(new RandomService(7));
            b.Bind<Tweens>();
            b.Bind<IRemoteFeatureFlags>().FromInstance(flags);
            b.BindInterfacesAndSelfTo<GeneralSettingsService>();
            b.Install(new SoundSystemInstaller(Mixer, [new SoundsConfig { Sounds = Sounds }], new SoundControllerTemplate()));
        }));
        // Resolved through the interface, as a user of the service would, then cast to reach
        // members such as the player counts.
        Audio = (AudioService)_project.Container.Resolve<IAudioService>();
        Settings = _project.Container.Resolve<GeneralSettingsService>();
    }

    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    /// <summary>
    /// Initialisers run before the constructor's body, which is why the body can already use the
    /// log, the store, the console and the mixer.
    /// </summary>
    public ClipLog Device { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public RecordingConsole Console { get; } = new();
    public AudioMixer Mixer { get; } = GameAudioMixer.Create();
    public List<SoundData> Sounds { get; }
    public AudioService Audio { get; }
    public GeneralSettingsService Settings { get; }

    /// <summary>
    /// Returns the live entry from the table given to the service, so a test can change it. Entries
    /// are matched by member name alone, without the enum's type, so names must be unique across
    /// all the enums used; Single throws on a missing or repeated one.
    /// </summary>
    public SoundData Data(Enum sound) => Sounds.Single(s => s.Type == sound.ToString());

    public float Decibels(string parameter)
    {
        // A parameter unknown to the mixer fails the test here, with its name as the message.
        Assert.True(Mixer.GetFloat(parameter, out float db), parameter);
        return db;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds) => Driver.Frames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        // The project ends before the sink is checked, so errors reported during shutdown also
        // fail the test.
        _project.Dispose();
        Assert.Empty(_sink.Reported);
    }

    /// <summary>
    /// The clip is silence of the wanted length: the samples are seconds times the default rate,
    /// rounded to a whole number. The entry and its clip carry the same name.
    /// </summary>
    private static SoundData Entry(Enum type, double seconds, ExtraSoundData? extra = null) => new()
    {
        Type = type.ToString(),
        AudioClip = new AudioClip(type.ToString(), new float[(int)Math.Round(seconds * AudioClip.DefaultSampleRate)]),
        Extra = extra ?? new ExtraSoundData(),
    };

    private sealed record Flags(bool SoundsEnabled) : IRemoteFeatureFlags
    {
        /// <summary>
        /// Only the sound flag varies between tests; the other two stay off.
        /// </summary>
        public bool DebugEnabled => false;
        public bool DailyQuestEnabled => false;
    }
}

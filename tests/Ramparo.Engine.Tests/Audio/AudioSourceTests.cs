/*
 * Drives AudioSource components through a GameHost in fixed 0.1-second frames and checks what they
 * report and what they ask of the audio device. A RecordingAudioBackend is installed before each
 * test, so its call list shows when a voice starts, changes its loop or stops. A play is requested
 * on the source, but the voice starts during a later Tick, which also moves the playing time on.
 * Expected durations are therefore whole frames, counted after the play call.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const float Frame = 0.1f;

    private readonly GameHost _host = new(new TestSink());
    private readonly RecordingAudioBackend _backend = new();
    /// <summary>
    /// 22050 samples at the default rate of 44100 per second last 0.5 seconds, or five frames at
    /// pitch 1.
    /// </summary>
    private readonly AudioClip _halfSecond = new("half", new float[22050]);

    public AudioSourceTests() => _host.Audio.UseBackend(_backend);

    private AudioSource MakeSource(AudioClip? clip = null)
    {
        var source = _host.Scenes.ActiveScene.CreateObject("player").AddComponent<AudioSource>();
        source.Clip = clip ?? _halfSecond;
        return source;
    }

    /// <summary>Frames after the play's frame until the source stops reporting playing.</summary>
    private int FramesUntilSilent(AudioSource source, int max = 1000)
    {
        for (int frames = 1; frames <= max; frames++)
        {
            _host.Tick(Frame);
            if (!source.IsPlaying)
                return frames;
        }
        return -1;
    }

    /// <summary>
    /// The frame count is (delay + 0.5 / pitch) / 0.1, rounded up. Pitch 2 without delay lasts 0.25
    /// s and so 3 frames; with a delay of 0.3 s it lasts 0.55 s and so 6. The pitch shortens the
    /// clip but not the delay.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.0, 5)]
    [InlineData(2f, 0.0, 3)]
    [InlineData(0.5f, 0.0, 10)]
    [InlineData(1f, 0.3, 8)]
    [InlineData(1f, 0.05, 6)]
    [InlineData(2f, 0.3, 6)]
    public void A_play_lasts_its_delay_plus_the_clip_over_its_pitch(float pitch, double delay, int frames)
    {
        var source = MakeSource();
        source.Pitch = pitch;
        _host.Tick(Frame);

        source.PlayDelayed(delay);
        Assert.True(source.IsPlaying);
        Assert.Equal(frames, FramesUntilSilent(source));
        Assert.Empty(_backend.Live);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    [Fact]
    public void A_delayed_play_reports_playing_but_reaches_the_device_only_when_its_delay_ends()
    {
        var source = MakeSource();
        source.PlayDelayed(0.25);
        _host.Tick(Frame);
        _host.Tick(Frame);
        Assert.True(source.IsPlaying);
        // After 0.2 s the 0.25 s delay is still running: the source counts as playing, but no
        // voice exists yet.
        Assert.Empty(_backend.Calls);
        Assert.Equal(0, source.Time);

        // The third frame ends at 0.3 s, 0.05 s past the delay. That excess counts as time already
        // played instead of being lost to the frame boundary.
        _host.Tick(Frame);
        Assert.Equal(["start 1 half"], _backend.Calls);
        Assert.Equal(0.05, source.Time, 5);
    }

    [Fact]
    public void A_looped_play_wraps_until_stopped()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();
        // 23 frames are 2.3 s; four whole passes of 0.5 s leave 0.3 s. The single start call shows
        // that wrapping keeps the same voice.
        for (int i = 0; i < 23; i++)
            _host.Tick(Frame);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.3, source.Time, 4);
        Assert.Equal(["start 1 half loop"], _backend.Calls);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Stop reaches the backend at once, without waiting for a tick.
        Assert.Equal(["start 1 half loop", "stop 1"], _backend.Calls);
        _host.Tick(Frame);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    [Fact]
    public void Turning_the_loop_off_lets_the_play_end_at_the_clip_end()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();
        // 0.7 s into a 0.5 s loop is 0.2 s into the second pass. With the loop off, the remaining
        // 0.3 s take three frames, and the engine then stops the voice itself.
        for (int i = 0; i < 7; i++)
            _host.Tick(Frame);
        Assert.Equal(0.2, source.Time, 4);

        source.Loop = false;
        Assert.Equal(3, FramesUntilSilent(source));
        Assert.Equal(["start 1 half loop", "loop 1 False", "stop 1"], _backend.Calls);
    }

    [Fact]
    public void Playing_again_restarts_from_the_beginning_on_a_new_voice()
    {
        var source = MakeSource();
        source.Play();
        _host.Tick(Frame);
        _host.Tick(Frame);
        _host.Tick(Frame);

        source.Stop();
        // Two plays before the next tick yield one voice: the call list holds a single "start 2".
        // The count of 5 shows that the 0.3 s already played are not carried over.
        source.Play();
        source.Play();
        Assert.Equal(5, FramesUntilSilent(source));
        Assert.Equal(["start 1 half", "stop 1", "start 2 half", "stop 2"], _backend.Calls);
    }

    [Fact]
    public void Sound_runs_on_the_unscaled_clock()
    {
        var source = MakeSource();
        // A time scale of 0 freezes scaled time, so the play can only end if audio advances on
        // unscaled time.
        _host.Time.TimeScale = 0f;
        source.Play();
        Assert.Equal(5, FramesUntilSilent(source));
    }

    [Fact]
    public void The_heard_volume_follows_the_source_and_its_mixer_chain()
    {
        var mixer = new AudioMixer("Main");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFX", sfx);
        var source = MakeSource();
        source.Output = sfx;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        _host.Tick(Frame);
        // The backend numbers voices from 1, so key 1 is this source's voice. Looping keeps it
        // alive across the ticks, each of which passes the current volume on.
        Assert.Equal(0.5f, _backend.Volumes[1], 5);

        // -6.0206 dB halves the group's gain: 0.5 from the source times 0.5 gives 0.25.
        mixer.SetFloat("SFX", -6.0206f);
        _host.Tick(Frame);
        Assert.Equal(0.25f, _backend.Volumes[1], 5);

        mixer.Master.VolumeDecibels = -80f;
        _host.Tick(Frame);
        Assert.Equal(0f, _backend.Volumes[1]);
        Assert.Equal(0f, source.EffectiveVolume);
        // Silence is not an end: a source at zero volume keeps its voice and its time.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_the_object_stops_and_an_inactive_source_does_not_start()
    {
        var a = MakeSource();
        var b = MakeSource();
        a.Play();
        b.Play();
        _host.Tick(Frame);

        // Deactivating takes effect at once, whereas the destroyed object below is checked only
        // after a tick.
        a.GameObject.SetActive(false);
        Assert.False(a.IsPlaying);
        a.Play();
        Assert.False(a.IsPlaying);

        b.GameObject.Destroy();
        _host.Tick(Frame);
        Assert.False(b.IsPlaying);
        Assert.Empty(_backend.Live);
    }

    [Fact]
    public void Changing_the_clip_stops_the_play_and_no_clip_plays_nothing()
    {
        var source = MakeSource();
        source.Play();
        _host.Tick(Frame);
        // Assigning another clip ends the current play immediately; the new clip does not start by
        // itself.
        source.Clip = new AudioClip("other", new float[100]);
        Assert.False(source.IsPlaying);

        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        // Playing without a clip added no call to the list.
        Assert.Equal(["start 1 half", "stop 1"], _backend.Calls);
    }

    [Fact]
    public void Without_a_device_the_silent_backend_keeps_the_same_time()
    {
        var host = new GameHost(new TestSink());
        Assert.True(host.Audio.IsSilent);
        var source = host.Scenes.ActiveScene.CreateObject("player").AddComponent<AudioSource>();
        source.Clip = _halfSecond;
        // 0.2 s of delay plus 0.5 s of clip are seven frames, the same timing as with a recording
        // device.
        source.PlayDelayed(0.2);
        int frames = 0;
        while (source.IsPlaying && frames < 100)
        {
            host.Tick(Frame);
            frames++;
        }
        Assert.Equal(7, frames);
        Assert.Equal(1, ((SilentAudioBackend)host.Audio.Backend).StartedVoices);
    }

    [Fact]
    public void Replacing_the_backend_moves_playing_sources_to_fresh_voices()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();
        _host.Tick(Frame);
        var next = new RecordingAudioBackend();

        // The new backend counts its own voices, so the moved source is "start 1" there too. The
        // loop keeps the source playing until the next tick, when the fresh voice is started.
        _host.Audio.UseBackend(next);
        _host.Tick(Frame);
        Assert.True(_backend.Disposed);
        Assert.Equal(["start 1 half loop"], next.Calls);
    }
}

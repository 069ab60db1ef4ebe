using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// One sound's configuration, found by <see cref="Type"/>: the name of a member of one of the four
/// sound enumerations. Entries are shared, so a change made during play (a play that gives its own
/// volume writes it here) is seen by every later play.
/// </summary>
public sealed class SoundData
{
    private AudioClip? _audioClip;
    private Func<AudioClip>? _recipe;

    public string Type { get; set; } = "";

    /// <summary>The clip; one given by a recipe is synthesised the first time it is asked for.</summary>
    public AudioClip? AudioClip
    {
        get
        {
            if (_audioClip is null && _recipe is not null)
            {
                _audioClip = _recipe();
                _recipe = null;
            }
            return _audioClip;
        }
        set
        {
            _audioClip = value;
            _recipe = null;
        }
    }

    /// <summary>When not empty, effect plays pick one of these at random instead of <see cref="AudioClip"/>.</summary>
    public List<AudioClip> RandomClips { get; set; } = [];
    public float Volume { get; set; } = 1f;
    public ExtraSoundData Extra { get; set; } = new();

    /// <summary>Gives the clip as a recipe, synthesised on first use, so unused sounds cost nothing.</summary>
    public void SetRecipe(Func<AudioClip> recipe)
    {
        _audioClip = null;
        _recipe = recipe;
    }
}

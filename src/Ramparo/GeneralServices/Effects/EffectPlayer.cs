using System.Collections;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Extensions.ObjectPool;

namespace Ramparo.GeneralServices.Effects;

/// <summary>
/// The root component of every effect template: plays the effect's particle systems and, when the
/// play returns the effect by itself, hands it back to its pool once every system has finished.
/// Element 0 of <see cref="ParticleSystems"/> is the root system: playing and stopping act on it
/// together with its children; the completion wait watches every element.
/// </summary>
public class EffectPlayer : Behaviour, IPoolable<EffectPlayer>
{
    /// <summary>A UI effect's completion wait starts this many seconds of scaled time late.</summary>
    public const float UIEffectDelay = 1f;

    public const string InterruptedMessage = "Interrupted cancel of effect";

    private readonly Func<bool> _anyPlaying;
    private ParticleSystem[] _particleSystems = [];
    private IObjectPool<EffectPlayer>? _pool;
    private IEngineConsole? _console;

    public EffectPlayer() => _anyPlaying = AnyPlaying;

    /// <summary>Raised when a play that returns the effect by itself has finished, just before the return.</summary>
    public event Action<EffectPlayer>? EffectFinished;

    /// <summary>Raised when the effect's object is destroyed: its pool forgets it.</summary>
    public event Action<EffectPlayer>? UnexpectedDestroy;

    /// <summary>The effect's systems, root first; set by the template.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems
    {
        get => _particleSystems;
        init => _particleSystems = [.. value];
    }

    [Inject]
    public void Construct(IEngineConsole console) => _console = console;

    public virtual void SetPool(IObjectPool<EffectPlayer> pool) => _pool = pool;

    public virtual void OnTake()
    {
    }

    /// <summary>
    /// Plays the effect and returns it to its pool when every system has stopped playing; a UI
    /// effect waits <see cref="UIEffectDelay"/> first. A looping effect never stops by itself, so it
    /// stays out until it is released.
    /// </summary>
    public void Play(bool isUIEffect)
    {
        PlayRoot();
        StartRoutine(CompleteAndRelease(isUIEffect));
    }

    /// <summary>Plays the effect and nothing else: the caller stops and returns it.</summary>
    public void PlayWithoutRelease() => PlayRoot();

    /// <summary>
    /// Plays the effect and completes once it has finished and gone back to its pool. When the
    /// object is destroyed first, the task ends cancelled and the effect neither finishes nor returns.
    /// </summary>
    public async Task PlayAsync()
    {
        PlayRoot();
        await Host.Waits.While(_anyPlaying, DestroyCancellationToken);
        EffectFinished?.Invoke(this);
        Release();
    }

    /// <summary>
    /// As <see cref="PlayAsync()"/>, waiting on the caller's token: when the wait is cancelled or
    /// fails, a warning is written and the effect still finishes and goes back to its pool.
    /// </summary>
    public async Task PlayAsync(CancellationToken token)
    {
        PlayRoot();
        try
        {
            await Host.Waits.While(_anyPlaying, token);
        }
        catch (Exception)
        {
            _console?.LogWarning(InterruptedMessage);
        }
        EffectFinished?.Invoke(this);
        Release();
    }

    /// <summary>Stops emitting, with the children; particles already out live out their lifetime.</summary>
    public void StopPlay()
    {
        var root = RootSystem;
        if (root != null)
            root.Stop(withChildren: true, ParticleStopBehavior.StopEmitting);
    }

    /// <inheritdoc cref="StopPlay"/>
    public void StopEmit() => StopPlay();

    /// <summary>Stops the effect and hands it back to its pool; an effect already back only stops.</summary>
    public virtual void Release()
    {
        StopPlay();
        _pool?.Release(this);
    }

    protected override void OnDestroy() => UnexpectedDestroy?.Invoke(this);

    private ParticleSystem? RootSystem => _particleSystems.Length > 0 ? _particleSystems[0] : null;

    private void PlayRoot()
    {
        var root = RootSystem;
        if (root != null)
            root.Play(withChildren: true);
    }

    private IEnumerator CompleteAndRelease(bool isUIEffect)
    {
        if (isUIEffect)
            yield return new WaitForSeconds(UIEffectDelay);
        // Each system is watched until it stops, then the next; an earlier one is not looked at again.
        for (int i = 0; i < _particleSystems.Length; i++)
        {
            while (IsPlaying(_particleSystems[i]))
                yield return null;
        }
        EffectFinished?.Invoke(this);
        Release();
    }

    private bool AnyPlaying()
    {
        foreach (var system in _particleSystems)
        {
            if (IsPlaying(system))
                return true;
        }
        return false;
    }

    private static bool IsPlaying(ParticleSystem system) => system != null && system.IsPlaying(withChildren: true);
}

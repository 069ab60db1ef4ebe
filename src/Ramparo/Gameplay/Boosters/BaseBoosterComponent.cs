using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The booster of a weapon or of the hero: a burst that starts when its type is activated and
/// lasts <see cref="ReturnTime"/> seconds of game time, unless the fight's end cuts it short. The
/// block under a weapon and the weapon's aim hear of its start and end.
/// </summary>
public abstract class BaseBoosterComponent : Behaviour
{
    /// <summary>The animator that plays the booster's start; optional, set by the template.</summary>
    public BaseAnimator? animator;

    /// <summary>Seconds of scaled game time the booster lasts; set by the template.</summary>
    public float returnTime;

    [Inject] protected BoosterService boosterService = null!;

    private BoosterConfig _boosterConfig = null!;
    private CancellationTokenSource? _cts;

    public event Action? BoosterStarted;

    public event Action? BoosterFinished;

    public float ReturnTime => returnTime;

    /// <summary>The booster's configuration, set by the template; only its type is read.</summary>
    public BoosterConfig BoosterConfig
    {
        get => _boosterConfig;
        set => _boosterConfig = value;
    }

    /// <summary>
    /// Runs the booster: <see cref="BoosterStarted"/>, the animator's booster trigger, the type
    /// marked running, then the wait of <see cref="ReturnTime"/>; at its end the type is marked
    /// idle and <see cref="BoosterFinished"/> raised. True when the booster ran its full time;
    /// false when it was cut short, which raises no <see cref="BoosterFinished"/>.
    /// </summary>
    public virtual async Task<bool> Activate(BoosterType boosterType)
    {
        BoosterStarted?.Invoke();
        if (animator != null)
            animator.SetBoosterTrigger();
        boosterService.SetBoosterEnabled(boosterType, true);
        if (returnTime > 0f)
        {
            // Destroying the component cuts the booster short as well.
            var cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
            _cts = cts;
            try
            {
                await Host.Waits.Seconds(returnTime, cts.Token);
            }
            catch (OperationCanceledException)
            {
                boosterService.SetBoosterEnabled(boosterType, false);
                return false;
            }
            finally
            {
                if (ReferenceEquals(_cts, cts))
                    _cts = null;
                cts.Dispose();
            }
        }
        boosterService.SetBoosterEnabled(boosterType, false);
        BoosterFinished?.Invoke();
        return true;
    }

    /// <summary>Cuts a running booster short: the end of the fight. A booster that is not running has nothing to cut.</summary>
    public virtual void ForceDeactivate() => _cts?.Cancel();

    /// <summary>The end of the booster's return animation: its clip event calls this.</summary>
    public void OnReturned() => BoosterFinished?.Invoke();

    protected void RaiseBoosterStarted() => BoosterStarted?.Invoke();

    protected void RaiseBoosterFinished() => BoosterFinished?.Invoke();
}

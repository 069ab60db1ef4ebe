using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Extensions;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Panels;

/// <summary>
/// The full-screen layer that coin, gem and experience icons fly over. It listens for the mode's
/// announced flights, makes each icon from the template of its kind under itself and starts its
/// flight: one icon, or a burst of eight after a lost attempt and of eleven after a won level. Only
/// the first icon of a burst carries the finish callback. The icons show even while the panel
/// itself is hidden.
/// </summary>
public sealed class CoinsFlightPanel : BaseWindow
{
    public const int LoseBurstCount = 8;
    public const int WinBurstCount = 11;

    private const float LoseScatterRange = 1.4f;
    private const float LoseDurationFactor = 1f;
    private const float WinScatterXRange = 1.2f;
    private const float WinScatterYRange = 0.8f;
    private const float WinDurationFactor = 0.5f;
    private const float WinStartScale = 0.4f;

    /// <summary>One icon template per <see cref="CoinType"/>, at the kind's value; set by the panel's template.</summary>
    public List<ObjectTemplate> coinsTemplates = [];

    /// <summary>The backing shown behind the after-defeat burst; set by the panel's template.</summary>
    public BaseWindow? back;

    [Inject]
    private readonly CoinFlightHandler _flightHandler = null!;

    [Inject]
    private readonly ICoinFlightRuntime _runtimeService = null!;

    [Inject]
    private readonly IInstantiator _instantiator = null!;

    private bool _subscribed;

    /// <summary>Where the next won-level coin scatters, when the tower has blocks; the first coin of that burst clears it.</summary>
    public Transform? HolderTransform { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>Flies one announced flight (or burst). With no counter to land on no icon flies and the gain is given at once, so it is not lost.</summary>
    public void StartFlying(Vector2 spawnPos, PositionType positionType, Transform? targetTransform, CoinType coinType, Action? finCallback)
    {
        if (positionType == PositionType.localInHolder)
            spawnPos = WorldPosition.Get(Transform);
        if (targetTransform == null || targetTransform.GameObject == null)
        {
            finCallback?.Invoke();
            return;
        }
        var template = coinsTemplates[(int)coinType];
        switch (coinType)
        {
            case CoinType.afterLevelLose:
                for (int i = 0; i < LoseBurstCount; i++)
                    Make(template, spawnPos).StartLoseFlightRandomly(spawnPos, LoseScatterRange, targetTransform, Transform, i == 0 ? finCallback : null, back, LoseDurationFactor);
                break;
            case CoinType.hard:
                Make(template, spawnPos).StartFlightWithoutJump(spawnPos, targetTransform, finCallback);
                break;
            case CoinType.afterLevelWin:
                for (int i = 0; i < WinBurstCount; i++)
                {
                    var coin = Make(template, spawnPos);
                    coin.Transform.LocalScale = new Vector2(WinStartScale);
                    var holder = WinScatterHolder();
                    HolderTransform = null;
                    coin.StartWinFlightRandomly(spawnPos, WinScatterXRange, WinScatterYRange, targetTransform, holder, i == 0 ? finCallback : null, back, WinDurationFactor);
                }
                break;
            case CoinType.xpCoin:
                Make(template, spawnPos).StartFlightWithJump(spawnPos, targetTransform, finCallback);
                break;
            default:
                Make(template, spawnPos).StartFlight(spawnPos, targetTransform, finCallback);
                break;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _flightHandler.OnFlightStarted += StartFlying;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            _flightHandler.OnFlightStarted -= StartFlying;
    }

    private FlyingCoinController Make(ObjectTemplate template, Vector2 spawnPos)
    {
        var icon = _instantiator.Instantiate(template, Transform);
        var coin = icon.GetComponent<FlyingCoinController>();
        if (coin == null)
            throw new InvalidOperationException($"Coin template '{template.Name}' has no {nameof(FlyingCoinController)}.");
        WorldPosition.Set(coin.Transform, spawnPos);
        coin.Transform.Rotation = 0f;
        return coin;
    }

    /// <summary>
    /// Around what a won level's coin scatters: the tower itself when it has no block left, else
    /// the holder set for it, else the tower's last block. With no tower at all, the holder set,
    /// else this panel.
    /// </summary>
    private Transform WinScatterHolder()
    {
        var tower = _runtimeService.TowerTransform;
        var lastBlock = _runtimeService.LastBlockTransform;
        if (IsLive(tower) && !IsLive(lastBlock))
            return tower!;
        if (IsLive(HolderTransform))
            return HolderTransform!;
        return IsLive(lastBlock) ? lastBlock! : Transform;
    }

    private static bool IsLive(Transform? transform) => transform != null && transform.GameObject != null;
}

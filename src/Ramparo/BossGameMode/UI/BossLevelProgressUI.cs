using System.Diagnostics.CodeAnalysis;
using Ramparo.BossGameMode.Services;
using Ramparo.Converters;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Effects;
using Ramparo.UI.LevelProgress;

namespace Ramparo.BossGameMode.UI;

/// <summary>
/// The boss's damage bar, on the boss pre-level panel and the boss fight screen: the damage
/// counted toward the active damage stage against the stage's need ("120/1K") and a fill as wide
/// as their ratio, with the boss's name above it. When a hit reaches a stage the chest on the bar
/// plays, the bar holds still for the 2.05 s of its clip (hits meanwhile are stored, not shown),
/// then eases to the damage counted toward the next stage.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bar's fields as its template knows them.")]
public sealed class BossLevelProgressUI : LevelProgressBase
{
    /// <summary>How long the bar follows a change of the damage.</summary>
    public const float FillSeconds = 0.3f;

    /// <summary>How long the chest's clip holds the bar still.</summary>
    public const float ChestSeconds = 2.05f;

    public TextLabel bossHealthText = null!;
    public RectTransform progressImage = null!;
    public TextLabel _bossNameText = null!;

    [Inject]
    private readonly IRamparoBossDamageService _damageService = null!;

    [Inject]
    private readonly IRamparoBossRuntimeService _ramparoBossRuntimeService = null!;

    [Inject]
    private readonly IEffectsService _effectsService = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    [Inject]
    private readonly IWaits _waits = null!;

    private FillBarHorizontal? _fillBarHorizontal;
    private BossLevelProgressUIAnimationComponent? _animationComponent;
    private Ramparo.Extensions.NotifiedProperty<int>? _subscribedDamage;
    private bool _rewardSubscribed;

    /// <summary>The fill, made over <see cref="progressImage"/> with its full size taken the first time it is needed.</summary>
    public FillBarHorizontal FillBar
    {
        get
        {
            if (_fillBarHorizontal is null)
            {
                _fillBarHorizontal = new FillBarHorizontal(progressImage, _tweens);
                _fillBarHorizontal.Initialize();
            }
            return _fillBarHorizontal;
        }
    }

    public override void Initialize()
    {
        CleanupEvents();
        Subscribe();
        ShowDamage(_damageService.CachedDamage.Value, 0f);
        SetBossName();
    }

    public override void CleanupEvents()
    {
        base.CleanupEvents();
        if (_subscribedDamage is not null)
            _subscribedDamage.OnValueChanged -= OnCachedDamageChanged;
        _subscribedDamage = null;
        if (_rewardSubscribed)
            _damageService.BeforeRewardChanged -= OnRewardChanged;
        _rewardSubscribed = false;
    }

    protected override void Start()
    {
        _ = FillBar;
        _animationComponent = GetComponent<BossLevelProgressUIAnimationComponent>();
    }

    protected override void OnDestroy()
    {
        CleanupEvents();
        _fillBarHorizontal?.CleanUp();
    }

    private void Subscribe()
    {
        _subscribedDamage = _damageService.CachedDamage;
        _subscribedDamage.OnValueChanged += OnCachedDamageChanged;
        _damageService.BeforeRewardChanged += OnRewardChanged;
        _rewardSubscribed = true;
    }

    private void OnCachedDamageChanged(int cachedDamage) => ShowDamage(cachedDamage, FillSeconds);

    private void ShowDamage(int cachedDamage, float duration)
    {
        float required = _damageService.GetActiveReward().RequiredDamage;
        bossHealthText.Text = NumbersConverter.Convert(cachedDamage) + "/" + NumbersConverter.Convert(required);
        float fill = float.IsPositiveInfinity(required) || required <= 0f ? 0f : Math.Clamp(cachedDamage / required, 0f, 1f);
        FillBar.SetBarSizeFromNormalized(fill, duration, 0f);
    }

    private void SetBossName()
    {
        var config = _ramparoBossRuntimeService.LevelConfig;
        _bossNameText.Text = config is null ? string.Empty : config.BossConfig.BossName;
    }

    private void OnRewardChanged() => PlayReward(DestroyCancellationToken).Forget();

    /// <summary>A stage was reached: the bar stops listening (so the damage's reset to 0 is not shown), the chest plays, then the bar shows the next stage.</summary>
    private async Task PlayReward(CancellationToken token)
    {
        CleanupEvents();
        if (_animationComponent == null)
            _animationComponent = GetComponent<BossLevelProgressUIAnimationComponent>();
        if (_animationComponent != null)
            _animationComponent.PlayUIChestAnimation(_effectsService);
        await _waits.Seconds(ChestSeconds, token);
        Subscribe();
        ShowDamage(_damageService.CachedDamage.Value, FillSeconds);
        SetBossName();
    }
}

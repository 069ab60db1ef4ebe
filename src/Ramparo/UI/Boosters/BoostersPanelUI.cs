using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.UI.Boosters;

/// <summary>
/// The boosters bar of the fight screen: one button per booster the running tower can fire (the
/// hero's grenade and the booster of each weapon kind on the blocks), in booster order. A press
/// while the fight runs and the energy covers the price pays it, plays the booster and shows the
/// button as running until the booster ends.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bar's fields as its template knows them.")]
public sealed class BoostersPanelUI : BaseWindow
{
    public const string NoExistBoosterMessage = "No exist booster {0}";

    public ObjectTemplate playerBoosterButtonTemplate = null!;
    public ObjectTemplate buttonTemplate = null!;
    public Transform buttonsParent = null!;
    public Transform playerButtonsParent = null!;

    /// <summary>The atlas the boosters' pictures are named in.</summary>
    public SpriteAtlas previewSprites = null!;

    [Inject]
    private readonly IInstantiator _diContainer = null!;

    [Inject]
    private readonly ResourceSpawnService _spawnService = null!;

    [Inject]
    private readonly BoosterService _boosterService = null!;

    [Inject]
    private readonly IEngineConsole _console = null!;

    private Dictionary<BoosterType, ActivateBoosterButton>? _weaponBoosterViews;
    private bool _isActive;
    private bool _subscribed;
    private BoosterUIFactory _factory = null!;

    /// <summary>The buttons by booster type, in booster order; empty before <see cref="Initialize"/>.</summary>
    public IReadOnlyList<ActivateBoosterButton> Buttons =>
        _weaponBoosterViews is null ? [] : [.. _weaponBoosterViews.OrderBy(static e => e.Key).Select(static e => e.Value)];

    /// <summary>Presses are served only while the fight runs.</summary>
    public bool IsActive => _isActive;

    public void Initialize() => _weaponBoosterViews = [];

    public void AddBooster(BoosterType type)
    {
        _weaponBoosterViews ??= [];
        if (_weaponBoosterViews.ContainsKey(type))
            return;
        var button = _factory.Spawn(type);
        button.OnClicked += () => OnBuyClicked(button).Forget();
        _weaponBoosterViews[type] = button;
        Resort();
    }

    public void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _spawnService.ResourceCount.OnValueChanged += UpdateBuyableView;
        _boosterService.OnBoosterAvailabilityUpdated += OnBoosterAvailabilityUpdated;
    }

    public void Dispose()
    {
        _subscribed = false;
        _spawnService.ResourceCount.OnValueChanged -= UpdateBuyableView;
        _boosterService.OnBoosterAvailabilityUpdated -= OnBoosterAvailabilityUpdated;
    }

    public void SetState(bool state) => _isActive = state;

    public void OnBoosterAvailabilityUpdated(BoosterType type, bool state)
    {
        if (_weaponBoosterViews is not null && _weaponBoosterViews.TryGetValue(type, out var button))
            button.GameObject.SetActive(state);
        else
            _console.LogWarning(string.Format(CultureInfo.InvariantCulture, NoExistBoosterMessage, type));
    }

    /// <summary>Forgets every button and destroys them all.</summary>
    public void ResetButtons()
    {
        if (_weaponBoosterViews is not null)
            _weaponBoosterViews.Clear();
        DestroyChildren(buttonsParent);
        DestroyChildren(playerButtonsParent);
    }

    /// <summary>Every button takes its booster's picture and price, then the current affordability.</summary>
    public void RefreshView()
    {
        foreach (var (type, button) in Views)
        {
            var config = _boosterService.GetConfig(type) ?? throw new InvalidOperationException($"No booster configuration for {type}.");
            button.SetView(previewSprites[config.preview], _boosterService.GetPriceStat(type));
        }
        UpdateBuyableView(_spawnService.ResourceCount.Value);
    }

    /// <summary>Every button shows whether the booster service would sell its booster now.</summary>
    public void UpdateBuyableView(int count)
    {
        foreach (var (type, button) in Views)
            button.TryUpdateBuyableView(_boosterService.CanBuyBooster(type));
    }

    public async Task OnBuyClicked(ActivateBoosterButton button)
    {
        if (!_isActive)
            return;
        var type = button.BoosterType;
        if (!_boosterService.TryBuyBooster(type, out var activation))
            return;
        button.TryUpdateBuyableView(_boosterService.CanBuyBooster(type));
        button.HideTutorial();
        button.ActivatedView(true);
        await activation;
        if (IsDestroyed || button == null)
            return;
        button.ActivatedView(false);
        button.TryUpdateBuyableView(_boosterService.CanBuyBooster(type));
    }

    protected override void OnAwake()
    {
        _factory = _diContainer.Instantiate<BoosterUIFactory>(playerBoosterButtonTemplate, buttonTemplate, buttonsParent, playerButtonsParent);
        base.OnAwake();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            Dispose();
    }

    private IEnumerable<KeyValuePair<BoosterType, ActivateBoosterButton>> Views =>
        _weaponBoosterViews is null ? [] : _weaponBoosterViews.ToList();

    /// <summary>The buttons take sibling places in booster order, each under whichever root holds it.</summary>
    private void Resort()
    {
        int index = 0;
        foreach (var button in Buttons)
            button.Transform.SetSiblingIndex(index++);
    }

    private static void DestroyChildren(Transform parent)
    {
        foreach (var child in parent.Children.ToList())
            child.GameObject.Destroy();
    }
}

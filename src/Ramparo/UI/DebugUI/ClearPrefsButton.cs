using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// Wipes the settings store, once the question is confirmed, and starts the running level over as
/// a new player would find it: an empty tower build written back, the energy refill at its first
/// level, the starting gear, and the coin and gem counters redrawn.
/// </summary>
public sealed class ClearPrefsButton : BaseButton
{
    public const string Question = "Delete all saved data and restart the level?";

    public DebugConfirmation confirmation = null!;

    [Inject] private readonly ITowerInteractionsService _towerInteractions = null!;
    [Inject] private readonly RestartService _restartService = null!;
    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly TowerBlocksService _blocksService = null!;
    [Inject] private readonly ResourceSpawnService _resourceSpawnService = null!;
    [Inject] private readonly PlayerStuffService _playerStuffService = null!;
    [Inject] private readonly HardCurrencyService _hardCurrencyService = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    protected override void Start() => OnClicked += Ask;

    protected override void OnDestroy() => OnClicked -= Ask;

    /// <summary>The wipe itself, without the question.</summary>
    public void ClearPrefs()
    {
        MyTools.ClearCache(_store);
        _towerInteractions.ClearProgress();
        _resourceSpawnService.ResetLevel();
        _playerStuffService.ResetStuff();
        _hardCurrencyService.Add(0);
        _generalCoinsService.Add(0);
        _blocksService.UpdateBlocksStateManually();
        _restartService.OnRestartCalled();
    }

    private void Ask() => confirmation.Ask(Question, ClearPrefs);
}
